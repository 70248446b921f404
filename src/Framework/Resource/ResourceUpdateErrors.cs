namespace Framework.Resource;

/// <summary>Localization keys of update failures.</summary>
public static class ResourceUpdateErrors
{
    public const string DiskFull = "Message.DiskSpaceNotEnough";
    public const string DownloadFailed = "Message.ResourceDownloadFailed";
}
