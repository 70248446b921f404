namespace Framework.Network;

/// <summary>A channel closed, by this side or by the peer.</summary>
public sealed class NetworkClosedEventArgs(INetworkChannel channel) : EventArgs
{
    public INetworkChannel Channel { get; } = channel;
}
