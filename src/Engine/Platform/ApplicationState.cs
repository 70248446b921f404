using System.Reflection;
using Engine.Logging;

namespace Engine.Platform;

/// <summary>Application-level state and notifications of one world: platform, focus, pause, quit, screen.</summary>
public sealed class ApplicationState
{
    /// <summary>The game version this build was made as ("GameVersion" of the build properties).</summary>
    public static string BuildVersion { get; } =
        typeof(ApplicationState).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    /// <summary>The application's version string; the built game version unless set.</summary>
    public string Version { get; set; } = BuildVersion;

    /// <summary>Keep updating while the window is unfocused or paused.</summary>
    public bool RunInBackground { get; set; } = true;

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Screen (window drawable) size in pixels and its density.</summary>
    public int ScreenWidth { get; internal set; } = 1080;
    public int ScreenHeight { get; internal set; } = 1920;
    public float Dpi { get; internal set; } = 96f;

    /// <summary>Target frames per second for the desktop loop; zero or less means unlimited.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>True when the device reports itself as a tablet.</summary>
    public bool IsTablet { get; set; }

    /// <summary>Device model and network state the device services report.</summary>
    public DeviceInfo Device { get; } = new();

    /// <summary>Clipboard text for copy and paste; the back end replaces it with the system clipboard.</summary>
    public IClipboard Clipboard { get; set; } = new InMemoryClipboard();

    /// <summary>Opens links in the system's browser or mail program; the desktop client installs the real one.</summary>
    public UrlOpener UrlOpener { get; set; } = new RecordingUrlOpener();

    /// <summary>The channel SDK; none where the platform hosts no channel SDK.</summary>
    public IChannelActivity? ChannelActivity { get; set; }

    /// <summary>Runtime permissions; everything is granted where the platform has none.</summary>
    public IRuntimePermissions Permissions { get; set; } = new GrantedPermissions();

    /// <summary>The crash reporter; none reports nothing.</summary>
    public ICrashReporter? CrashReporter { get; set; }

    /// <summary>The maker's device tool; none where the platform has none.</summary>
    public IDeviceTool? DeviceTool { get; set; }

    public event Action<bool>? PauseChanged;
    public event Action<bool>? FocusChanged;

    /// <summary>
    /// The application is about to end (window closed, interrupt, or a quit asked for by code): raised once, on
    /// the main thread, before the world is torn down, so listeners can still reach every node. A listener that
    /// throws is logged and the others still run.
    /// </summary>
    public event Action? Quitting;

    public void SetScreen(int width, int height, float dpi)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        Dpi = dpi > 0 ? dpi : 96f;
    }

    public void NotifyPause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    public void NotifyFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Asks the host to end the loop after this frame; <see cref="Quitting"/> is raised once.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        if (Quitting is not { } quitting) return;
        foreach (var listener in quitting.GetInvocationList())
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception e)
            {
                Log.Exception(e, "a quitting listener");
            }
        }
    }
}
