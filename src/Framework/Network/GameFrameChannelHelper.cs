/*
 * Converts between packets and frames scrambled with one key byte, on behalf of one channel. The
 * channel calls Initialize when it is built and PrepareForConnecting on each connect. It then
 * calls Serialize for each packet sent, and the header and body calls in turn for each frame
 * received. Shutdown drops the channel reference.
 */
namespace Framework.Network;

/// <summary>Framing of the game-server wire format (<see cref="GameFrame"/>) with a one-byte body heartbeat.</summary>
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
        if (_channel == null) return;
        // The channel stores both sizes and passes them on to the socket it has just created; 1 <<
        // 16 is 65536 bytes.
        _channel.ReceiveBufferSize = 1 << 16;
        _channel.SendBufferSize = 1 << 16;
    }

    public bool SendHeartBeat()
    {
        // The one zero byte of body makes a 9-byte frame, 8 of them header.
        _channel?.Send(new FramePacket(GameFrame.HeartBeatId, [0]));
        return true;
    }

    public bool Serialize(Packet packet, Stream destination)
    {
        // Refusing makes the channel's Send fail with SerializeError and close the connection.
        if (packet is not FramePacket frame) return false;
        destination.Write(GameFrame.Encode(frame.Id, frame.Body, key));
        return true;
    }

    public IPacketHeader? DeserializePacketHeader(Stream source, out object? customErrorData)
    {
        customErrorData = null;
        if (source is not MemoryStream memory) return null;
        var (id, length) = GameFrame.DecodeHeader(memory.GetBuffer().AsSpan(0, GameFrame.HeaderLength), key);
        return new FramePacket(id, []) { PacketLength = length };
    }

    public Packet? DeserializePacket(IPacketHeader packetHeader, Stream source, out object? customErrorData)
    {
        customErrorData = null;
        if (packetHeader is not FramePacket header || source is not MemoryStream memory) return null;
        var body = memory.ToArray();
        // ToArray made a copy, so unscrambling in place leaves the stream's buffer as received.
        GameFrame.Scramble(body, key);
        return new FramePacket(header.Id, body);
    }
}
