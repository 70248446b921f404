using System.Collections.Concurrent;
using Engine.Logging;

namespace Engine.Threading;

/// <summary>Work posted from other threads (sockets, HTTP, downloads), run on the main thread in the frame's queue step.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _work.Enqueue(action);
    }

    public int PendingCount => _work.Count;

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
