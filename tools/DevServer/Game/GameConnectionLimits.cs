namespace DevServer.Game;

/// <summary>How long the game server waits on one connection and how far it lets one fall behind.</summary>
public sealed record GameConnectionLimits
{
    /// <summary>A client silent for this long is disconnected.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>A write that does not finish in this time drops the connection.</summary>
    public TimeSpan WriteTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Frames waiting to be written to one connection; one more drops it.</summary>
    public int SendQueueFrames { get; init; } = 256;

    /// <summary>Bytes waiting to be written to one connection; more drops it.</summary>
    public long SendQueueBytes { get; init; } = 4 << 20;
}
