using Engine.Platform;

namespace Client.Boot;

/// <summary>The resource server's folder for a running platform.</summary>
public static class PlatformFolder
{
    public static string Of(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.Android => "Android",
        RuntimePlatform.IPhone => "Ios",
        _ => "Windows",
    };
}
