using Engine.Logging;
using Framework.ReferencePools;

namespace Framework.Event;

/// <summary>
/// The event bus. Handlers subscribe by event id. <see cref="Fire"/> queues an event (from any thread) for
/// delivery on the bus's next update; <see cref="FireNow"/> delivers it at once. Either way the event returns
/// to the reference pool after its handlers have run.
/// </summary>
public sealed class EventComponent : FrameworkComponent
{
    private readonly Dictionary<int, List<EventHandler<FrameworkEventArgs>>> _handlers = new();
    private readonly Queue<(object? Sender, FrameworkEventArgs Args)> _queue = new();
    private readonly Lock _queueLock = new();

    /// <summary>Events queued and not yet delivered.</summary>
    public int EventCount
    {
        get
        {
            lock (_queueLock) return _queue.Count;
        }
    }

    public int Count(int id) => _handlers.TryGetValue(id, out var list) ? list.Count : 0;

    public bool Check(int id, EventHandler<FrameworkEventArgs> handler) =>
        _handlers.TryGetValue(id, out var list) && list.Contains(handler);

    /// <summary>
    /// Subscribes <paramref name="handler"/>. Subscribing the same handler to the same id again (a screen that runs
    /// its set-up twice) changes nothing and logs a warning: the handler still runs once per event.
    /// </summary>
    public void Subscribe(int id, EventHandler<FrameworkEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!_handlers.TryGetValue(id, out var list)) _handlers[id] = list = new List<EventHandler<FrameworkEventArgs>>();
        if (list.Contains(handler))
        {
            Log.Warning($"Event '{id}' already has handler '{handler.Method.Name}'; the second subscription is ignored.");
            return;
        }
        list.Add(handler);
    }

    /// <summary>Unsubscribes <paramref name="handler"/>; false when it was not subscribed to that id.</summary>
    public bool Unsubscribe(int id, EventHandler<FrameworkEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return _handlers.TryGetValue(id, out var list) && list.Remove(handler);
    }

    /// <summary>Queues <paramref name="e"/> for the next update. Safe to call from any thread.</summary>
    public void Fire(object? sender, FrameworkEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        lock (_queueLock) _queue.Enqueue((sender, e));
    }

    /// <summary>Delivers <paramref name="e"/> now (main thread only).</summary>
    public void FireNow(object? sender, FrameworkEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Deliver(sender, e);
    }

    protected override void Update()
    {
        // Events fired by handlers during this pass wait for the next update.
        int n;
        lock (_queueLock) n = _queue.Count;
        while (n-- > 0)
        {
            (object? Sender, FrameworkEventArgs Args) item;
            lock (_queueLock) item = _queue.Dequeue();
            Deliver(item.Sender, item.Args);
        }
    }

    protected override void OnDestroy()
    {
        lock (_queueLock) _queue.Clear();
        _handlers.Clear();
        base.OnDestroy();
    }

    private void Deliver(object? sender, FrameworkEventArgs e)
    {
        try
        {
            if (_handlers.TryGetValue(e.Id, out var list) && list.Count > 0)
            {
                // Handlers may subscribe or unsubscribe while the event is being delivered.
                foreach (var handler in list.ToArray())
                {
                    try
                    {
                        handler(sender, e);
                    }
                    catch (Exception exception)
                    {
                        Log.Exception(exception, this);
                    }
                }
            }
        }
        finally
        {
            ReferencePool.Release(e);
        }
    }
}
