namespace Engine.Desktop.Rendering;

/// <summary>
/// Where a frame's submission is cut and flushed: after every <see cref="Interval"/> indices, counted across
/// draws, so that a rasteriser that bins a whole submission before drawing it (software GL, tiled GPUs) works on
/// one part while the next is being submitted.
/// </summary>
internal sealed class FlushSchedule(int interval)
{
    private int _pending;

    public int Interval { get; } = interval % 3 == 0 && interval > 0
        ? interval
        : throw new ArgumentOutOfRangeException(nameof(interval), "The interval must be a positive multiple of three, so that no triangle is cut.");

    /// <summary>Starts a frame.</summary>
    public void Reset() => _pending = 0;

    /// <summary>
    /// How many of the <paramref name="remaining"/> indices of a draw go before the next cut; <paramref name="flush"/>
    /// tells whether to flush after them.
    /// </summary>
    public int Take(int remaining, out bool flush)
    {
        var piece = Math.Min(remaining, Interval - _pending);
        _pending += piece;
        flush = _pending == Interval;
        if (flush) _pending = 0;
        return piece;
    }
}
