/*
 * Measures throughput without a timer: Add and BytesPerSecond both call Roll under the lock, and
 * it closes the window once a second or more has passed.
 */
using Engine.Timing;

namespace Framework.Download;

/// <summary>Bytes per second over the last completed one-second window (or the running one before that).</summary>
internal sealed class DownloadSpeedMeter(IClock clock)
{
    private readonly Lock _lock = new();
    private double _windowStart = clock.Seconds;
    private long _windowBytes;
    private float _lastSpeed;
    private bool _hasWindow;

    public void Add(long bytes)
    {
        lock (_lock)
        {
            // Rolling first puts these bytes into the new window when the old one is over.
            Roll();
            _windowBytes += bytes;
        }
    }

    public float BytesPerSecond
    {
        get
        {
            lock (_lock)
            {
                Roll();
                if (_hasWindow) return _lastSpeed;
                var elapsed = clock.Seconds - _windowStart;
                return elapsed > 0 ? (float)(_windowBytes / elapsed) : 0f;
            }
        }
    }

    private void Roll()
    {
        var now = clock.Seconds;
        var elapsed = now - _windowStart;
        if (elapsed < 1.0) return;
        // 3,000,000 bytes over 1.5 s give 2,000,000 per second; a window closed after 2 s or more
        // counts as 0.
        _lastSpeed = elapsed < 2.0 ? (float)(_windowBytes / elapsed) : 0f;
        _hasWindow = true;
        _windowStart = now;
        _windowBytes = 0;
    }
}
