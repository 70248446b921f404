/*
 * Describes a channel error by a general code, a socket code and a message, held in a pooled
 * instance. Create overwrites all four data properties and Clear restores their starting values,
 * so a property added later has to be handled in both.
 */
using Framework.Pooling;

namespace Framework.Event;

/// <summary>A network channel reported an error.</summary>
public sealed class NetworkErrorEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(NetworkErrorEventArgs).GetHashCode();

    public override int Id => EventId;

    /// <summary>The channel that raised the event.</summary>
    public object NetworkChannel { get; private set; } = null!;

    public NetworkErrorCode ErrorCode { get; private set; }

    /// <summary>The socket's error code, 0 when none.</summary>
    public int SocketErrorCode { get; private set; }

    public string ErrorMessage { get; private set; } = string.Empty;

    public static NetworkErrorEventArgs Create(object networkChannel, NetworkErrorCode errorCode, int socketErrorCode, string errorMessage)
    {
        var e = ReferencePool.Acquire<NetworkErrorEventArgs>();
        e.NetworkChannel = networkChannel;
        e.ErrorCode = errorCode;
        e.SocketErrorCode = socketErrorCode;
        e.ErrorMessage = errorMessage;
        return e;
    }

    public override void Clear()
    {
        NetworkChannel = null!;
        // The default is Unknown, the enum's zero member, so a cleared instance reads the same as
        // a new one.
        ErrorCode = default;
        SocketErrorCode = 0;
        ErrorMessage = string.Empty;
    }
}
