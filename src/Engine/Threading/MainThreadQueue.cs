using System.Collections.Concurrent;
using Engine.Logging;

namespace Engine.Threading;

/// <summary>Work posted from other threads (sockets, HTTP, downloads), run on the main thread in the frame's queue step.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();
    private readonly ManualResetEventSlim _posted = new();

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _work.Enqueue(action);
        _posted.Set();
    }

    public int PendingCount => _work.Count;

    /// <summary>Blocks until work is pending or <paramref name="timeout"/> passes; true if work is pending.</summary>
    internal bool WaitForPosted(TimeSpan timeout)
    {
        if (!_work.IsEmpty) return true;
        _posted.Reset();
        // Work posted before the reset is in the queue already; work posted after it sets the signal again.
        return !_work.IsEmpty || _posted.Wait(timeout);
    }

    /// <summary>Runs what was posted before the call; work posted meanwhile waits for the next frame.</summary>
    internal void Drain()
    {
        var n = _work.Count;
        while (n-- > 0 && _work.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
