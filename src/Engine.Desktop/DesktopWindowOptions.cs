namespace Engine.Desktop;

/// <summary>How the desktop window opens: its size, the design screen it shows, frame pacing and its title.</summary>
public sealed record DesktopWindowOptions
{
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;

    /// <summary>The screen the engine lays out for; shown scaled and letterboxed in the window.</summary>
    public int DesignWidth { get; init; } = 1080;
    public int DesignHeight { get; init; } = 1920;

    public string Title { get; init; } = "Game Client";

    public bool VSync { get; init; } = true;

    /// <summary>Frames per second to pace to; zero or less runs unpaced (benchmarks, quick screenshot runs).</summary>
    public int TargetFrameRate { get; init; } = 60;

    public bool Resizable { get; init; } = true;
}
