/*
 * Reports a connection together with user data; Create sets both properties on a pooled instance,
 * so nothing of an earlier event shows through, and Clear resets both.
 */
using Framework.Pooling;

namespace Framework.Event;

/// <summary>A network channel has connected.</summary>
public sealed class NetworkConnectedEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(NetworkConnectedEventArgs).GetHashCode();

    public override int Id => EventId;

    /// <summary>The channel that raised the event.</summary>
    public object NetworkChannel { get; private set; } = null!;

    /// <summary>
    /// Stored as given and may be null; nothing in this class reads it.
    /// </summary>
    public object? UserData { get; private set; }

    public static NetworkConnectedEventArgs Create(object networkChannel, object? userData)
    {
        var e = ReferencePool.Acquire<NetworkConnectedEventArgs>();
        e.NetworkChannel = networkChannel;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        NetworkChannel = null!;
        UserData = null;
    }
}
