namespace Framework.Resource;

/// <summary>A resource download attempt begins; <see cref="CurrentLength"/> bytes are already there from an earlier attempt.</summary>
public sealed class ResourceUpdateStartEventArgs(string name, string downloadPath, string downloadUri, long currentLength, int zipLength, int retryCount) : EventArgs
{
    public string Name { get; } = name;
    public string DownloadPath { get; } = downloadPath;
    public string DownloadUri { get; } = downloadUri;
    public long CurrentLength { get; } = currentLength;
    public int ZipLength { get; } = zipLength;
    public int RetryCount { get; } = retryCount;
}
