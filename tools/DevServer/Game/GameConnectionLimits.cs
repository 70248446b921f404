namespace DevServer.Game;

/// <summary>How long the game server waits on one connection, how far it lets one fall behind and how much it may chat.</summary>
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

    /// <summary>Longest chat text in UTF-8 bytes, after trimming.</summary>
    public int ChatMaxBytes { get; init; } = 120;

    /// <summary>Chat messages one connection may send within <see cref="ChatWindow"/>; more are refused.</summary>
    public int ChatBurst { get; init; } = 5;

    public TimeSpan ChatWindow { get; init; } = TimeSpan.FromSeconds(10);
}
