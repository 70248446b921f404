namespace Engine.Platform;

/// <summary>The device profile the game believes it runs on (set by the client).</summary>
public enum RuntimePlatform
{
    Desktop,
    Android,
    IPhone,
}
