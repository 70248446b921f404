/*
 * Hands NetworkConnected listeners the channel and the userData its caller passed to Connect.
 */
namespace Framework.Network;

/// <summary>A channel connected.</summary>
public sealed class NetworkConnectedEventArgs(INetworkChannel channel, object? userData) : EventArgs
{
    public INetworkChannel Channel { get; } = channel;

    public object? UserData { get; } = userData;
}
