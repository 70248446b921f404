using Engine.Threading;

namespace Framework.Resource;

/// <summary>
/// Carries the progress of one download to the main thread: reports from the download thread that come faster than
/// the main thread drains its queue are merged, so at most one post is waiting and the main thread sees the newest
/// value once a frame.
/// </summary>
internal sealed class CoalescedProgress
{
    private readonly MainThreadQueue _mainThread;
    private readonly Action<long> _report;
    private readonly Action _deliver;
    private long _latest;
    private long _delivered = -1;
    private int _posted;

    public CoalescedProgress(MainThreadQueue mainThread, Action<long> report)
    {
        _mainThread = mainThread;
        _report = report;
        _deliver = Deliver;
    }

    /// <summary>Any thread: the newest value.</summary>
    public void Report(long value)
    {
        Volatile.Write(ref _latest, value);
        if (Interlocked.Exchange(ref _posted, 1) == 0) _mainThread.Post(_deliver);
    }

    private void Deliver()
    {
        Volatile.Write(ref _posted, 0);
        var value = Volatile.Read(ref _latest);
        if (value == _delivered) return; // a report that came after the reset already went with this post
        _delivered = value;
        _report(value);
    }
}
