using Client.Scripting;
using Engine.Logging;
using Engine.Platform;

namespace Client;

/// <summary>What the command line asked for.</summary>
public sealed record ClientOptions
{
    /// <summary>Null: the device profile's default window.</summary>
    public WindowSize? Size { get; init; }

    public DeviceProfile Device { get; init; } = DeviceProfile.Phone;

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    public LogType LogLevel { get; init; } = LogType.Log;

    /// <summary>External services to use instead of the embedded ones.</summary>
    public Uri? Server { get; init; }

    /// <summary>Read assets straight from the content folder, without packs or version check.</summary>
    public bool EditorResources { get; init; }

    /// <summary>Most bytes a second the embedded resource server sends; null for no limit.</summary>
    public long? ResourceBytesPerSecond { get; init; }

    /// <summary>The demo game's content folder; null: content/ of the source tree.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>A built-in scene shown instead of the start chain (no servers, no resource build); null: the start chain.</summary>
    public string? Scene { get; init; }

    /// <summary>Timed input actions to run against the window or the headless run; a window run steps a fixed 1/60 s a frame.</summary>
    public InputScript? InputScript { get; init; }

    /// <summary>Answers the desktop channel SDK raises by itself.</summary>
    public IReadOnlyList<ChannelEvent> ChannelEvents { get; init; } = [];

    /// <summary>A built-in screen to show in place of the showcase (one of <see cref="BuiltinScreenPreview.Names"/>).</summary>
    public string? BuiltinScreen { get; init; }

    /// <summary>Frames a second the loop is paced to: a fixed number of frames (tests, screenshots) runs unpaced.</summary>
    public int TargetFrameRate => Frames is null ? 60 : 0;

    public WindowSize WindowSize => Size ?? new WindowSize(Device.DefaultWindowWidth, Device.DefaultWindowHeight);
}
