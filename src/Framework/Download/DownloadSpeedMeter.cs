using System.Diagnostics;

namespace Framework.Download;

/// <summary>Bytes per second over the last completed one-second window (or the running one before that).</summary>
internal sealed class DownloadSpeedMeter
{
    private readonly Lock _lock = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _windowStart;
    private long _windowBytes;
    private float _lastSpeed;
    private bool _hasWindow;

    public void Add(long bytes)
    {
        lock (_lock)
        {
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
                var elapsed = (_clock.Elapsed - _windowStart).TotalSeconds;
                return elapsed > 0 ? (float)(_windowBytes / elapsed) : 0f;
            }
        }
    }

    private void Roll()
    {
        var now = _clock.Elapsed;
        var elapsed = (now - _windowStart).TotalSeconds;
        if (elapsed < 1.0) return;
        _lastSpeed = elapsed < 2.0 ? (float)(_windowBytes / elapsed) : 0f;
        _hasWindow = true;
        _windowStart = now;
        _windowBytes = 0;
    }
}
