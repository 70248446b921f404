using Framework.Pooling;

namespace Framework.Event;

/// <summary>A network channel missed a heartbeat.</summary>
public sealed class NetworkMissHeartBeatEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(NetworkMissHeartBeatEventArgs).GetHashCode();

    public override int Id => EventId;

    /// <summary>The channel that raised the event.</summary>
    public object NetworkChannel { get; private set; } = null!;

    /// <summary>Heartbeats missed in a row.</summary>
    public int MissCount { get; private set; }

    public static NetworkMissHeartBeatEventArgs Create(object networkChannel, int missCount)
    {
        var e = ReferencePool.Acquire<NetworkMissHeartBeatEventArgs>();
        e.NetworkChannel = networkChannel;
        e.MissCount = missCount;
        return e;
    }

    public override void Clear()
    {
        NetworkChannel = null!;
        MissCount = 0;
    }
}
