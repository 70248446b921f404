namespace DevServer.Accounts;

/// <summary>
/// Runs password hashing on a bounded number of threads with a bounded queue, so a flood of logins cannot take
/// every worker from the cheap requests; past the queue the request is refused as busy.
/// </summary>
internal sealed class PasswordWork(int concurrency, int maxQueued) : IDisposable
{
    private readonly SemaphoreSlim _slots = new(concurrency, concurrency);
    private int _pending;
    private long _completed;

    public long Completed => Interlocked.Read(ref _completed);

    public async Task<T> RunAsync<T>(Func<T> work, CancellationToken cancellation)
    {
        if (Interlocked.Increment(ref _pending) > concurrency + maxQueued)
        {
            Interlocked.Decrement(ref _pending);
            throw new AccountRequestException(AccountRefusal.ServerBusy, $"More than {maxQueued} password checks are waiting.");
        }
        try
        {
            await _slots.WaitAsync(cancellation).ConfigureAwait(false);
            try
            {
                return work();
            }
            finally
            {
                Interlocked.Increment(ref _completed);
                _slots.Release();
            }
        }
        finally
        {
            Interlocked.Decrement(ref _pending);
        }
    }

    public void Dispose() => _slots.Dispose();
}
