using System.Runtime.InteropServices;
using Client.Boot;
using Client.Scripting;
using Client.Showcase;
using Engine.Audio;
using Engine.Backend;
using Engine.Desktop;
using Engine.Desktop.Audio;
using Engine.Desktop.Device;
using Engine.Desktop.Fonts;
using Engine.Hosting;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Text;
using Engine.Timing;
using Framework.Deployment;

namespace Client;

/// <summary>One run of the client: logging, back end, engine host, start scene and the frame loop.</summary>
public sealed class ClientApp(ClientOptions options)
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;

    private readonly StartupSteps _steps = new();

    public int Run()
    {
        Log.MinimumLevel = options.LogLevel;
        var console = new ConsoleLogSink();
        using var file = new RollingFileLogSink(AppPaths.LogFolder);
        Log.AddSink(console);
        Log.AddSink(file);
        try
        {
            return RunLoop();
        }
        catch (Exception e) when (StartupProblem.Advice(e) is { } advice)
        {
            Log.Error(advice, e);
            return ExitFailure;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Exception(e);
            return ExitFailure;
        }
        finally
        {
            Log.RemoveSink(file);
            Log.RemoveSink(console);
        }
    }

    private int RunLoop()
    {
        Log.Info($"Client starting: device {options.Device.Name} ({options.Device.ScreenWidth}x{options.Device.ScreenHeight}), platform {options.Platform}"
            + (options.Server is { } s ? $", services at {s}" : ", embedded services")
            + (options.EditorResources ? ", editor resources" : string.Empty) + ".");
        // Finding and parsing the font, loading the deployment and opening the window take a while each: run them at
        // once. The resource build and the embedded servers' start go on beside the engine and the start scene.
        // A built-in scene stands alone: no deployment, no servers, no resource build.
        var bootOptions = new BootOptions
        {
            Server = options.Server,
            EditorResources = options.EditorResources,
            ContentFolder = options.ContentFolder,
            Platform = options.Platform,
            ConfigureServers = options.ResourceBytesPerSecond is { } rate ? servers => servers with { ResourceBytesPerSecond = rate } : null,
        };
        // The start chain opens on the splash: the window shows the splash's first picture as soon as it is open.
        var splash = options.Scene is not null || options.BuiltinScreen is not null || options.Headless ? null
            : Task.Run(() => SplashBackdrop.Read(bootOptions.StartScenePath, bootOptions.BuiltinFolder));
        var font = Task.Run(() => Step("font", LoadFont));
        var starting = options.Scene is not null ? null : Task.Run(() => Step("deployment and ports", () => ClientBoot.Start(bootOptions)));
        using var desktop = options.Headless ? null : Step("window", OpenWindow);
        if (desktop is not null && splash?.GetAwaiter().GetResult() is { } backdrop)
        {
            desktop.PresentColor(backdrop);
            _steps.FirstPicture("the splash's backdrop");
        }
        using var boot = starting?.GetAwaiter().GetResult();
        boot?.ServicesReady.ContinueWith(_ => _steps.Mark("services ready"), TaskScheduler.Default);
        if (desktop is null && (options.ScreenshotPath is not null || options.InputScript is { } withShots && withShots.Actions.Any(a => a.Kind == InputScriptActionKind.Screenshot)))
        {
            Log.Error("A screenshot was asked for, but no window could be opened.");
            return ExitFailure;
        }
        IBackend backend = (IBackend?)desktop ?? new RecordingBackend(options.Device.ScreenWidth, options.Device.ScreenHeight);
        using var script = options.InputScript is { } actions ? new InputScriptRunner(actions, desktop is null ? null : desktop.RequestScreenshot, new SystemClock()) : null;
        if (script is not null) backend = new ScriptedInputBackend(backend, script);
        // A fixed number of frames (tests, screenshots) runs on a manual clock headless, unpaced either way. A scripted
        // window run steps a fixed frame time, so its screenshots show the same moments every time; the wall clock paces it.
        IClock clock = (desktop is null && options.Frames is not null) || (desktop is not null && script is not null) ? new ManualClock() : new SystemClock();
        var pacer = new FramePacer(clock is ManualClock && desktop is not null ? new SystemClock() : clock, options.TargetFrameRate);
        using var host = new EngineHost(backend, clock);
        var app = host.World.App;
        app.Platform = options.Platform;
        app.IsTablet = options.Device.IsTablet;
        // The design screen is known before the first frame polls it: the start scene's cameras and the showcase lay out for it.
        app.SetScreen(options.Device.ScreenWidth, options.Device.ScreenHeight, app.Dpi);
        if (desktop is not null)
        {
            app.UrlOpener = new DesktopUrlOpener();
            app.Clipboard = new DesktopClipboard();
        }
        app.Device.DeviceUniqueIdentifier = DeviceId(host);
        app.Device.DeviceModel = options.Device.DeviceModel;
        var channel = new DesktopChannelActivity(host.World.MainThread, app.Device.DeviceUniqueIdentifier, StoredPlayer);
        app.ChannelActivity = channel;
        app.DeviceTool = new DesktopDeviceTool(app.Device);
        using var crashReporter = new LocalCrashReporter(LocalCrashReporter.DefaultFolder);
        app.CrashReporter = crashReporter;
        // Local notifications fire by the wall clock, as on a device; the desktop logs them when due.
        var notifications = new LocalNotificationService(TimeProvider.System);
        host.World.AddSystem(notifications);
        // Idle frames allocate nothing: the garbage of start-up and of each screen's loading is collected once it settles.
        host.World.AddSystem(new IdleHeapTrim());
        GameSpace.NotificationManager.Service = notifications;
        var channelEvents = new ChannelEventSchedule(channel, options.ChannelEvents);
        host.World.Input.SimulateTouchWithMouse = options.Platform == RuntimePlatform.Android;
        _steps.Mark("engine");

        using var audio = desktop is null ? null : Step("audio", () => OpenAudio(host));
        using var showcase = options.Scene == ShowcaseOverlay.SceneName ? new ShowcaseOverlay(host.DrawList, font.GetAwaiter().GetResult()) : null;
        if (boot is not null)
        {
            // The built-in screens draw their texts in the system font until preload brings the game's main font.
            GameSpace.UGuiForm.SetMainFont(font.GetAwaiter().GetResult());
            boot.LoadStartScene(host.World, world =>
            {
                _steps.Mark("start scene");
                if (options.BuiltinScreen is { } screen) BuiltinScreenPreview.Show(screen);
            });
        }
        else if (showcase is not null)
        {
            host.World.MakeCurrent();
            showcase.Show(host.World);
            _steps.Mark("showcase");
            Log.Info("Scene: the showcase of the engine's drawing, instead of the start chain.");
        }
        else
        {
            BuiltinScene.Load(host.World, options.Scene!, DevelopmentDeployment.EnsureCreated(DevelopmentDeployment.DefaultFolder), font.GetAwaiter().GetResult());
            _steps.Mark("scene");
        }

        // Editor-resource mode takes content files saved while the game runs into it.
        using var watcher = boot is { ContentFolder: { } content } && options.EditorResources
            ? new ContentWatcher(content, host.World.MainThread, GameSpace.EditorReload.Apply)
            : null;

        // Ctrl+C and termination end the loop like closing the window (the flag is read on the main thread).
        var interrupted = 0;
        using var sigint = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var sigterm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        void Interrupt(PosixSignalContext context)
        {
            context.Cancel = true;
            Interlocked.Exchange(ref interrupted, 1);
        }

        var frames = 0;
        var screenshotPending = options.ScreenshotPath is not null;
        while (!host.ShouldStop && Volatile.Read(ref interrupted) == 0 && (options.Frames is not { } limit || frames < limit))
        {
            if (screenshotPending && options.Frames == frames + 1)
            {
                desktop!.RequestScreenshot(options.ScreenshotPath!);
                screenshotPending = false;
            }
            WaitForNextFrame(desktop, pacer.SecondsUntilDue);
            pacer.FrameStarted();
            if (clock is ManualClock) host.RunFrames(1);
            else host.RunFrame();
            channelEvents.Update(host.World.Time.RealTime);
            if (++frames == 1) _steps.FirstFrame();
        }
        if (screenshotPending && desktop is not null)
        {
            // The loop ended before the last numbered frame (window closed): capture one more frame.
            desktop.RequestScreenshot(options.ScreenshotPath!);
            host.RunFrame();
        }
        // Window closed, Ctrl+C or frame limit: disposing the host raises the quitting notification before it tears
        // the world down (a quit asked for by the game has raised it already, before the framework's teardown).
        Log.Info($"Client stopped after {frames} frames.");
        return desktop is { ScreenshotFailed: true } || script is { Failed: true } ? ExitFailure : ExitOk;
    }

    private static void WaitForNextFrame(DesktopBackend? desktop, double seconds)
    {
        if (seconds <= 0) return;
        if (desktop is null) Thread.Sleep(TimeSpan.FromSeconds(seconds));
        else desktop.WaitForNextFrame(seconds);
    }

    private T Step<T>(string name, Func<T> step)
    {
        var result = step();
        _steps.Mark(name);
        return result;
    }

    /// <summary>
    /// The player key the account service gave this installation's last panel login; the stored user id where an older
    /// run stored no key (a visitor's own id is that visitor to the service); empty before the first login.
    /// </summary>
    private static string StoredPlayer()
    {
        if (GameSpace.GameMain.Setting is not { } setting || !EncryptTool.Custom.HasKey) return string.Empty;
        return GameSpace.LoginSettings.GetPlayerKey(setting) is { Length: > 0 } key ? key : GameSpace.LoginSettings.GetUserId(setting);
    }

    /// <summary>This installation's id, kept in the user's data folder; an id for this run only when the folder cannot be written.</summary>
    private static string DeviceId(EngineHost host)
    {
        var random = RandomSource.For(host.World);
        try
        {
            var id = DeviceIdentity.LoadOrCreate(DeviceIdentity.DefaultFile, random);
            // The id is not logged: the account service hands out the player's id for it.
            Log.Info($"Version {host.World.App.Version}; device id kept in {DeviceIdentity.DefaultFile}.");
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id cannot be kept in '{DeviceIdentity.DefaultFile}' ({e.Message}); this run uses a new one.");
            return DeviceIdentity.NewId(random);
        }
    }

    /// <summary>The native sound device behind the engine's audio; null (silent) where none opens.</summary>
    private static DesktopAudioDevice? OpenAudio(EngineHost host)
    {
        var device = DesktopAudioDevice.Open();
        AudioSystem.For(host.World).Device = device;
        if (device is not DesktopAudioDevice desktopAudio) return null;
        host.World.AddSystem(desktopAudio);
        return desktopAudio;
    }

    private static Font? LoadFont()
    {
        var path = new FontLocator().Locate();
        try
        {
            var font = Font.FromFile(path);
            Log.Info($"Text font: {path} ({font.Name}).");
            return font;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The font '{path}' could not be loaded ({e.Message}); texts will not show.");
            return null;
        }
    }

    private DesktopBackend? OpenWindow()
    {
        var size = options.WindowSize;
        try
        {
            return new DesktopBackend(new DesktopWindowOptions
            {
                WindowWidth = size.Width,
                WindowHeight = size.Height,
                DesignWidth = options.Device.ScreenWidth,
                DesignHeight = options.Device.ScreenHeight,
                // The frame loop paces itself and polls input while it waits; a vertical-sync wait would hide input.
                TargetFrameRate = 0,
                VSync = false,
            });
        }
        catch (DesktopUnavailableException e)
        {
            Log.Warning($"{e.Message} Running without a window.");
            return null;
        }
    }
}
