namespace DevServer.Accounts;

/// <summary>
/// Back-off after failed attempts, by key (an account or an address): the first <c>freeFailures</c> failures
/// cost nothing, each further one blocks the key for twice as long as the one before, up to a ceiling. A
/// success clears the key; a key quiet for the ceiling's length is forgotten.
/// </summary>
internal sealed class LoginThrottle(TimeProvider time, int freeFailures, TimeSpan firstDelay, TimeSpan maxDelay)
{
    private const int PruneAbove = 10_000;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    private readonly record struct Entry(int Failures, DateTimeOffset BlockedUntil, DateTimeOffset LastFailure);

    /// <summary>How long the key stays blocked, or zero when it may try now.</summary>
    public TimeSpan Blocked(string key)
    {
        var now = time.GetUtcNow();
        lock (_lock)
            return _entries.TryGetValue(key, out var entry) && entry.BlockedUntil > now ? entry.BlockedUntil - now : TimeSpan.Zero;
    }

    public void Failed(string key)
    {
        var now = time.GetUtcNow();
        lock (_lock)
        {
            if (_entries.Count > PruneAbove) Prune(now);
            var failures = (_entries.TryGetValue(key, out var entry) && now - entry.LastFailure < maxDelay ? entry.Failures : 0) + 1;
            var blockedUntil = failures > freeFailures ? now + Delay(failures - freeFailures) : now;
            _entries[key] = new Entry(failures, blockedUntil, now);
        }
    }

    public void Succeeded(string key)
    {
        lock (_lock) _entries.Remove(key);
    }

    private TimeSpan Delay(int step) =>
        step >= 32 ? maxDelay : TimeSpan.FromTicks(Math.Min(maxDelay.Ticks, firstDelay.Ticks * (1L << Math.Min(step - 1, 30))));

    private void Prune(DateTimeOffset now)
    {
        foreach (var (key, entry) in _entries.ToList())
            if (now - entry.LastFailure >= maxDelay && entry.BlockedUntil <= now) _entries.Remove(key);
    }
}
