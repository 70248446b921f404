/*
 * Announces a finished download with the fields of the start event except the received byte count,
 * in a pooled instance.
 */
using Framework.Pooling;

namespace Framework.Event;

/// <summary>A resource of the update has been downloaded and verified.</summary>
public sealed class ResourceUpdateSuccessEventArgs : GameEventArgs
{
    /// <summary>
    /// Taken once from the runtime Type object and shared by all instances; it holds for the
    /// running process and is not a number to save.
    /// </summary>
    public static readonly int EventId = typeof(ResourceUpdateSuccessEventArgs).GetHashCode();

    /// <summary>
    /// When the event reaches EventComponent through EventForwarding, this id plays no part; the
    /// wrapper's id decides which handlers run.
    /// </summary>
    public override int Id => EventId;

    /// <summary>The resource name.</summary>
    public string Name { get; private set; } = string.Empty;

    public string DownloadPath { get; private set; } = string.Empty;

    public string DownloadUri { get; private set; } = string.Empty;

    public int Length { get; private set; }

    public int CompressedLength { get; private set; }

    public static ResourceUpdateSuccessEventArgs Create(string name, string downloadPath, string downloadUri, int length, int compressedLength)
    {
        var e = ReferencePool.Acquire<ResourceUpdateSuccessEventArgs>();
        e.Name = name;
        e.DownloadPath = downloadPath;
        e.DownloadUri = downloadUri;
        e.Length = length;
        e.CompressedLength = compressedLength;
        return e;
    }

    public override void Clear()
    {
        Name = string.Empty;
        DownloadPath = string.Empty;
        DownloadUri = string.Empty;
        Length = 0;
        CompressedLength = 0;
    }
}
