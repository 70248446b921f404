namespace Framework.Resource;

/// <summary>Bytes of a resource download received so far.</summary>
public sealed class ResourceUpdateChangedEventArgs(string name, long currentLength, int zipLength) : EventArgs
{
    public string Name { get; } = name;
    public long CurrentLength { get; } = currentLength;
    public int ZipLength { get; } = zipLength;
}
