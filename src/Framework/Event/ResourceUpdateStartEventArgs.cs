/*
 * Announces a download with its URI, local path and sizes, in a pooled instance that Create fills
 * and Clear resets.
 */
using Framework.Pooling;

namespace Framework.Event;

/// <summary>A resource download of the update has started.</summary>
public sealed class ResourceUpdateStartEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(ResourceUpdateStartEventArgs).GetHashCode();

    public override int Id => EventId;

    /// <summary>The resource name.</summary>
    public string Name { get; private set; } = string.Empty;

    public string DownloadPath { get; private set; } = string.Empty;

    public string DownloadUri { get; private set; } = string.Empty;

    /// <summary>Bytes received so far.</summary>
    public int CurrentLength { get; private set; }

    /// <summary>
    /// Kept apart from CompressedLength; neither is computed from or checked against the other. As
    /// an int it cannot exceed 2,147,483,647.
    /// </summary>
    public int Length { get; private set; }

    public int CompressedLength { get; private set; }

    /// <summary>
    /// Three strings are followed by three ints, so arguments in the wrong order still compile;
    /// keep to name, path, URI, then received, full and compressed length.
    /// </summary>
    public static ResourceUpdateStartEventArgs Create(string name, string downloadPath, string downloadUri, int currentLength, int length, int compressedLength)
    {
        var e = ReferencePool.Acquire<ResourceUpdateStartEventArgs>();
        e.Name = name;
        e.DownloadPath = downloadPath;
        e.DownloadUri = downloadUri;
        e.CurrentLength = currentLength;
        e.Length = length;
        e.CompressedLength = compressedLength;
        return e;
    }

    public override void Clear()
    {
        Name = string.Empty;
        DownloadPath = string.Empty;
        DownloadUri = string.Empty;
        CurrentLength = 0;
        Length = 0;
        CompressedLength = 0;
    }
}
