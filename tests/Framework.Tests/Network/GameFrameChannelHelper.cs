/*
 * Translates between FramePacket objects and the scrambled bytes of a game frame on behalf of a
 * network channel. For sending, the channel calls Serialize with the stream to fill. For
 * receiving, it passes a stream with the header, learns the body length from the returned header
 * packet, and then passes a stream with that body. Both directions use the same key, and
 * Initialize and Shutdown bracket the time in which the channel is held for heartbeats.
 */
using Framework.Network;

namespace Framework.Tests.Network;

/// <summary>
/// A channel helper for the game frame (<see cref="GameFrame"/>) with plain packets and no event bus, for driving
/// the framework's channel in tests and benchmarks.
/// </summary>
public sealed class GameFrameChannelHelper(byte key, float heartBeatInterval = 5f) : INetworkChannelHelper
{
    private INetworkChannel? _channel;

    public int PacketHeaderLength => GameFrame.HeaderLength;

    public void Initialize(INetworkChannel networkChannel)
    {
        _channel = networkChannel;
        networkChannel.HeartBeatInterval = heartBeatInterval;
    }

    public void Shutdown() => _channel = null;

    public void PrepareForConnecting()
    {
    }

    public bool SendHeartBeat()
    {
        // After Shutdown the channel is null and nothing is sent, yet the method still returns
        // true.
        _channel?.Send(new FramePacket(GameFrame.HeartBeatId, [0]));
        return true;
    }

    public bool Serialize(Packet packet, Stream destination)
    {
        if (packet is not FramePacket frame) return false;
        destination.Write(GameFrame.Encode(frame.Id, frame.Body, key));
        return true;
    }

    public IPacketHeader? DeserializePacketHeader(Stream source, out object? customErrorData)
    {
        customErrorData = null;
        if (source is not MemoryStream memory) return null;
        // GetBuffer gives the underlying array without a copy and ignores the stream's position,
        // so the header must start at index 0. A refused length gives null.
        if (!GameFrame.TryReadHeader(memory.GetBuffer(), key, out var id, out var frameLength)) return null;
        // The frame's length field counts the header too: a field of 11 less 8 header bytes
        // announces a body of 3.
        return new FramePacket(id, []) { PacketLength = frameLength - GameFrame.HeaderLength };
    }

    public Packet? DeserializePacket(IPacketHeader packetHeader, Stream source, out object? customErrorData)
    {
        customErrorData = null;
        if (packetHeader is not FramePacket header || source is not MemoryStream memory) return null;
        // ToArray copies the whole content whatever the position, so the stream must hold the body
        // alone. Unscrambling works on the copy and leaves the channel's buffer unchanged.
        var body = memory.ToArray();
        GameFrame.Scramble(body, key);
        return new FramePacket(header.Id, body);
    }
}
