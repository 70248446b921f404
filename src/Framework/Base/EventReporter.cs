using Framework.Event;
using Framework.ReferencePools;

namespace Framework;

/// <summary>Queues a component's outcome event on the bus; without a bus the event goes straight back to its pool.</summary>
internal static class EventReporter
{
    public static void Fire(FrameworkEventArgs e, object? sender = null)
    {
        var bus = FrameworkEntry.GetComponent<EventComponent>();
        if (bus != null) bus.Fire(sender, e);
        else ReferencePool.Release(e);
    }
}
