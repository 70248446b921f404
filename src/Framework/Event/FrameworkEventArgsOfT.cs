using Framework.ReferencePools;

namespace Framework.Event;

/// <summary>Base of a concrete event type: its own event id and its pooled instances.</summary>
public abstract class FrameworkEventArgs<TSelf> : FrameworkEventArgs where TSelf : FrameworkEventArgs<TSelf>, new()
{
    /// <summary>The id handlers of this event type subscribe to; the same in every run.</summary>
    public static readonly int EventId = EventIds.Take(typeof(TSelf));

    public sealed override int Id => EventId;

    /// <summary>An instance from the reference pool, cleared when it was last released.</summary>
    protected static TSelf Acquire() => ReferencePool.Acquire<TSelf>();
}
