namespace Framework.Network;

/// <summary>
/// The framing of one channel. <see cref="Serialize"/> and <see cref="SendHeartBeat"/> run on the main thread;
/// the two deserialize calls run on the receive path and get a memory stream over exactly the bytes read.
/// </summary>
public interface INetworkChannelHelper
{
    int PacketHeaderLength { get; }

    void Initialize(INetworkChannel networkChannel);

    void Shutdown();

    /// <summary>Called with the channel's socket created, before it connects (buffer sizes and the like).</summary>
    void PrepareForConnecting();

    bool SendHeartBeat();

    bool Serialize(Packet packet, Stream destination);

    /// <summary>
    /// Reads a header; null refuses it and ends the connection. The helper bounds the body length it announces:
    /// the channel reads that many bytes.
    /// </summary>
    IPacketHeader? DeserializePacketHeader(Stream source, out object? customErrorData);

    Packet? DeserializePacket(IPacketHeader packetHeader, Stream source, out object? customErrorData);
}
