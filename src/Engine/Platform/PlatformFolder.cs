namespace Engine.Platform;

/// <summary>The folder of the resource server that holds the resources built for a platform.</summary>
public static class PlatformFolder
{
    /// <summary>Every platform folder a client reads; the first is the desktop client's.</summary>
    public static readonly IReadOnlyList<string> Names = ["Windows", "Android", "Ios"];

    /// <summary>The folder of the resources built for <paramref name="platform"/>.</summary>
    public static string GetPlatformPath(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.Android => "Android",
        RuntimePlatform.IPhone => "Ios",
        _ => "Windows",
    };
}
