using Framework.Resource;

namespace Framework.Download;

/// <summary>The downloader as a framework component: the speed of the resource downloads now running.</summary>
public sealed class DownloadComponent : FrameworkComponent
{
    /// <summary>Bytes per second over all running downloads; 0 when no resource component has downloaded.</summary>
    public float CurrentSpeed => FrameworkEntry.GetComponent<ResourceComponent>()?.DownloadSpeed ?? 0f;
}
