/*
 * Tells listeners which download failed, from where, and how far its retries have gone, using a
 * pooled instance that Create fills and Clear resets. The counts are only carried; nothing in this
 * class acts on them.
 */
using Framework.Pooling;

namespace Framework.Event;

/// <summary>A resource download of the update has failed.</summary>
public sealed class ResourceUpdateFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(ResourceUpdateFailureEventArgs).GetHashCode();

    public override int Id => EventId;

    /// <summary>The resource name.</summary>
    public string Name { get; private set; } = string.Empty;

    public string DownloadUri { get; private set; } = string.Empty;

    /// <summary>Attempts made so far.</summary>
    public int RetryCount { get; private set; }

    /// <summary>Attempts allowed.</summary>
    public int TotalRetryCount { get; private set; }

    public string ErrorMessage { get; private set; } = string.Empty;

    /// <summary>
    /// The counts go in as made, then allowed: 1, 3 means one attempt out of three. Swapped
    /// neighbours of the same type still compile.
    /// </summary>
    public static ResourceUpdateFailureEventArgs Create(string name, string downloadUri, int retryCount, int totalRetryCount, string errorMessage)
    {
        var e = ReferencePool.Acquire<ResourceUpdateFailureEventArgs>();
        e.Name = name;
        e.DownloadUri = downloadUri;
        e.RetryCount = retryCount;
        e.TotalRetryCount = totalRetryCount;
        e.ErrorMessage = errorMessage;
        return e;
    }

    public override void Clear()
    {
        // Strings go back to empty, not null, to match a new instance and the non-nullable
        // property types.
        Name = string.Empty;
        DownloadUri = string.Empty;
        RetryCount = 0;
        TotalRetryCount = 0;
        ErrorMessage = string.Empty;
    }
}
