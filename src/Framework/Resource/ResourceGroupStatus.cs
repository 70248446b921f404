namespace Framework.Resource;

/// <summary>A resource group as it stands on disk; lengths uncompressed unless named compressed.</summary>
public sealed record ResourceGroupStatus(string Name, int TotalCount, int ReadyCount, long TotalLength, long ReadyLength, long TotalCompressedLength, long ReadyCompressedLength)
{
    public bool Ready => ReadyCount == TotalCount;
}
