using System.Security.Cryptography;
using Engine.Threading;
using Engine.Timing;

namespace Framework.Resource;

/// <summary>Folders, keys and limits of a <see cref="ResourceManager"/>.</summary>
public sealed record ResourceManagerOptions
{
    /// <summary>Resources shipped with the client (may not exist).</summary>
    public required string ReadOnlyFolder { get; init; }

    /// <summary>Downloaded resources, in the user's data folder.</summary>
    public required string ReadWriteFolder { get; init; }

    /// <summary>Public key of the deployment that every version list must be signed for.</summary>
    public required ECDsa ManifestVerifier { get; init; }

    /// <summary>Where results are delivered; defaults to the current world's queue.</summary>
    public MainThreadQueue? MainThread { get; init; }

    /// <summary>Times the download speed; defaults to the current world's clock.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Downloads run at the same time.</summary>
    public int ConcurrentDownloads { get; init; } = 4;

    /// <summary>Attempts after the first one before a resource download fails for good.</summary>
    public int RetryCount { get; init; } = 3;

    /// <summary>Wait before a retry; doubled after each failed attempt of the same resource.</summary>
    public TimeSpan RetryDelay { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>Free bytes of the file system holding a folder (its drive, or its mount point); replaceable to test a full disk.</summary>
    public Func<string, long> FreeSpace { get; init; } = DiskSpace.AvailableBytes;

    /// <summary>Accepts a version list of a lower resource version than the installed one; for development only.</summary>
    public bool AllowResourceDowngrade { get; init; }

    /// <summary>HTTP client of the downloads; one is created when null.</summary>
    public HttpClient? HttpClient { get; init; }
}
