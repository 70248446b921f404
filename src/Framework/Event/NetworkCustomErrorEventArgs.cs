/*
 * Passes a channel and a free-form error object to listeners through a pooled instance that Create
 * fills and Clear empties.
 */
using Framework.Pooling;

namespace Framework.Event;

/// <summary>A network channel's helper reported an error of its own.</summary>
public sealed class NetworkCustomErrorEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(NetworkCustomErrorEventArgs).GetHashCode();

    public override int Id => EventId;

    /// <summary>The channel that raised the event.</summary>
    public object NetworkChannel { get; private set; } = null!;

    /// <summary>
    /// May be null and is typed as object, so a handler has to test the type before using it.
    /// </summary>
    public object? CustomErrorData { get; private set; }

    public static NetworkCustomErrorEventArgs Create(object networkChannel, object? customErrorData)
    {
        var e = ReferencePool.Acquire<NetworkCustomErrorEventArgs>();
        e.NetworkChannel = networkChannel;
        e.CustomErrorData = customErrorData;
        return e;
    }

    public override void Clear()
    {
        // Both references are dropped so that a pooled instance keeps neither object alive.
        NetworkChannel = null!;
        CustomErrorData = null;
    }
}
