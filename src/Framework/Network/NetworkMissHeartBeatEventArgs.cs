namespace Framework.Network;

/// <summary>A heartbeat interval passed without any received message.</summary>
public sealed class NetworkMissHeartBeatEventArgs(INetworkChannel channel, int missCount) : EventArgs
{
    public INetworkChannel Channel { get; } = channel;

    public int MissCount { get; } = missCount;
}
