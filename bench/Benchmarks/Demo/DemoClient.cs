using Client.Boot;
using Client.Scripting;
using Engine.Desktop;
using Engine.Desktop.Device;
using Engine.Desktop.Fonts;
using Engine.Hosting;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Text;
using Engine.Timing;
using Framework;
using Framework.Procedure;

namespace Benchmarks.Demo;

/// <summary>
/// The client as its executable sets it up, in this process: a 540x960 window over the phone design screen, the
/// embedded servers and the resource build, the start scene, a fixed 1/60 s a frame on a manual clock, unpaced, and
/// an input script driving it. With no start-up procedures the start scene stands empty: every component, nothing
/// on screen. The per-user data lives in $XDG_DATA_HOME, which the caller points at a folder of the run's.
/// </summary>
internal sealed class DemoClient : IDisposable
{
    /// <summary>A visitor login through the launch screen and the update's consent, ending at the home screen.</summary>
    public const string ToHome = """
        wait-log "Procedure: ProcedureLogin" 60s
        tap m_LaunchBtn
        tap m_VisitorLoginBtn
        wait-log "Login: VerifySucc" 30s
        wait-log "asking for consent" 60s
        tap m_RightBtn
        wait-log "Player: " 30s
        wait-node m_SendBtn 10s
        wait 2s

        """;

    private readonly ClientBoot _boot;
    private readonly DesktopBackend _window;
    private readonly InputScriptRunner _script;
    private readonly EngineHost _host;
    private readonly ErrorSink _errors = new();

    public DemoClient(string script, bool runProcedures)
    {
        Log.AddSink(_errors);
        _window = new DesktopBackend(new DesktopWindowOptions
        {
            WindowWidth = 540, WindowHeight = 960, DesignWidth = 1080, DesignHeight = 1920, TargetFrameRate = 0, VSync = false, Resizable = false,
        });
        _boot = ClientBoot.Start(new BootOptions());
        _script = new InputScriptRunner(InputScript.Parse(script, "bench"), screenshot: null, new SystemClock());
        _host = new EngineHost(new ScriptedInputBackend(_window, _script), new ManualClock());
        var app = _host.World.App;
        app.SetScreen(1080, 1920, app.Dpi);
        _host.World.AddSystem(new IdleHeapTrim());
        app.Device.DeviceUniqueIdentifier = DeviceIdentity.LoadOrCreate(DeviceIdentity.DefaultFile, RandomSource.For(_host.World));
        app.ChannelActivity = new DesktopChannelActivity(_host.World.MainThread, app.Device.DeviceUniqueIdentifier, () => string.Empty);
        GameSpace.UGuiForm.SetMainFont(Font.FromFile(new FontLocator().Locate()));
        _boot.LoadStartScene(_host.World, runProcedures ? null : _ => StopProcedures());
    }

    public bool ScriptFinished => _script.Finished;

    public bool ScriptFailed => _script.Failed;

    public EngineHost Host => _host;

    /// <summary>Runs frames until the script has played out; false when it failed.</summary>
    public bool PlayScript()
    {
        while (!_script.Finished && !_script.Failed && !_host.ShouldStop) Frame();
        return _script.Finished;
    }

    public void Frame() => _host.RunFrames(1);

    /// <summary>Waits, polling the window, until <paramref name="pacer"/> says the next frame is due, then runs it.</summary>
    public void PacedFrame(FramePacer pacer)
    {
        if (pacer.SecondsUntilDue is var wait and > 0) _window.WaitForNextFrame(wait);
        pacer.FrameStarted();
        Frame();
    }

    private static void StopProcedures()
    {
        if (FrameworkEntry.GetComponent<ProcedureComponent>() is not { } procedures) return;
        procedures.AvailableProcedureTypeNames = [];
        procedures.EntranceProcedureTypeName = string.Empty;
    }

    public void Dispose()
    {
        _host.Dispose();
        _script.Dispose();
        _window.Dispose();
        _boot.Dispose();
        Log.RemoveSink(_errors);
    }

    /// <summary>The last lines of the log, for a run that went wrong to say why.</summary>
    public IReadOnlyList<string> RecentLog => _errors.Recent;

    /// <summary>Warnings and errors on standard error, and the last lines of the log kept.</summary>
    private sealed class ErrorSink : ILogSink
    {
        private const int Kept = 30;
        private readonly Queue<string> _recent = new();

        public IReadOnlyList<string> Recent
        {
            get
            {
                lock (_recent) return [.. _recent];
            }
        }

        public void Write(in LogMessage message)
        {
            if (message.Type >= LogType.Warning) Console.Error.WriteLine($"[{message.Type}] {message.Message}");
            lock (_recent)
            {
                _recent.Enqueue(message.Message);
                if (_recent.Count > Kept) _recent.Dequeue();
            }
        }
    }
}
