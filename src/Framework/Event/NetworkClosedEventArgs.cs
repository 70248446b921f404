/*
 * Carries the channel of a close event in a pooled object: Create fills an instance taken from the
 * pool, and Clear empties it for the next use.
 */
using Framework.Pooling;

namespace Framework.Event;

/// <summary>A network channel has closed.</summary>
public sealed class NetworkClosedEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(NetworkClosedEventArgs).GetHashCode();

    public override int Id => EventId;

    /// <summary>The channel that raised the event.</summary>
    public object NetworkChannel { get; private set; } = null!;

    public static NetworkClosedEventArgs Create(object networkChannel)
    {
        var e = ReferencePool.Acquire<NetworkClosedEventArgs>();
        e.NetworkChannel = networkChannel;
        return e;
    }

    public override void Clear()
    {
        // An instance waiting in the pool must not keep a closed channel reachable.
        NetworkChannel = null!;
    }
}
