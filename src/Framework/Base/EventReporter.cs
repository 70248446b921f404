using Framework.Event;
using Framework.ReferencePools;

namespace Framework;

/// <summary>Reports a component's outcome event on the bus; without a bus the event goes straight back to its pool.</summary>
internal static class EventReporter
{
    /// <summary>Queues <paramref name="e"/> for the bus's next update; any thread.</summary>
    public static void Fire(FrameworkEventArgs e, object? sender = null)
    {
        var bus = FrameworkEntry.GetComponent<EventComponent>();
        if (bus != null) bus.Fire(sender, e);
        else ReferencePool.Release(e);
    }

    /// <summary>
    /// Delivers <paramref name="e"/> at once, on the main thread: for outcomes that must reach their handlers before
    /// the callbacks that follow them in the same frame.
    /// </summary>
    public static void FireNow(FrameworkEventArgs e, object? sender = null)
    {
        var bus = FrameworkEntry.GetComponent<EventComponent>();
        if (bus != null) bus.FireNow(sender, e);
        else ReferencePool.Release(e);
    }
}
