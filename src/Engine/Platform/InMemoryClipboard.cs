namespace Engine.Platform;

/// <summary>A clipboard private to the process (headless runs and tests).</summary>
public sealed class InMemoryClipboard : IClipboard
{
    public string Text { get; set; } = string.Empty;
}
