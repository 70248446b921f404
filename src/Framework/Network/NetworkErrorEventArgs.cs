using System.Net.Sockets;

namespace Framework.Network;

/// <summary>A channel failed: it could not connect, send, receive or read a frame; the connection is closed.</summary>
public sealed class NetworkErrorEventArgs(INetworkChannel channel, NetworkErrorCode errorCode, SocketError socketErrorCode, string errorMessage) : EventArgs
{
    public INetworkChannel Channel { get; } = channel;
    public NetworkErrorCode ErrorCode { get; } = errorCode;
    public SocketError SocketErrorCode { get; } = socketErrorCode;
    public string ErrorMessage { get; } = errorMessage;
}
