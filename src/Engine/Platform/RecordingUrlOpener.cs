namespace Engine.Platform;

/// <summary>Opens nothing and keeps the addresses it would have opened (headless runs and tests).</summary>
public sealed class RecordingUrlOpener : UrlOpener
{
    private readonly List<string> _opened = new();

    /// <summary>The allowed addresses asked for, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    protected override bool Launch(string url)
    {
        _opened.Add(url);
        return true;
    }
}
