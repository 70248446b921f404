namespace Framework.Resource;

/// <summary>
/// One download's hold on a slot of the transfers allowed at once: acquired for each attempt, released as soon as
/// the attempt's body has arrived (or it ends), at most once per acquisition. Used by one download at a time.
/// </summary>
internal sealed class DownloadSlot(SemaphoreSlim slots)
{
    private int _held;

    public async Task AcquireAsync(CancellationToken cancellation)
    {
        if (Volatile.Read(ref _held) == 1) return;
        await slots.WaitAsync(cancellation).ConfigureAwait(false);
        Volatile.Write(ref _held, 1);
    }

    public void Release()
    {
        if (Interlocked.Exchange(ref _held, 0) == 1) slots.Release();
    }
}
