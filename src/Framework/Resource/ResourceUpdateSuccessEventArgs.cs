namespace Framework.Resource;

/// <summary>A resource was downloaded, verified and moved into place.</summary>
public sealed class ResourceUpdateSuccessEventArgs(string name, string downloadPath, int length, int zipLength) : EventArgs
{
    public string Name { get; } = name;
    public string DownloadPath { get; } = downloadPath;

    /// <summary>Bytes downloaded (the compressed file).</summary>
    public int Length { get; } = length;
    public int ZipLength { get; } = zipLength;
}
