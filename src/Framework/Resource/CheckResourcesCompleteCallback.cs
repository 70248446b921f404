namespace Framework.Resource;

/// <summary>The outcome of a resource check: staged files moved into place, stray files removed, and what is left to download.</summary>
public delegate void CheckResourcesCompleteCallback(int movedCount, int removedCount, int updateCount, long updateTotalLength, long updateTotalCompressedLength);
