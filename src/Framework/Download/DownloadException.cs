namespace Framework.Download;

/// <summary>A download that failed; <see cref="DiskFull"/> when the disk had no room left.</summary>
public sealed class DownloadException : Exception
{
    public DownloadException(string message, bool diskFull = false, Exception? inner = null) : base(message, inner) => DiskFull = diskFull;

    public bool DiskFull { get; }
}
