/*
 * Checks how the channel helper turns packets into scrambled frames and back, using memory streams
 * and no socket. Expected bytes are built here with the same XOR key, and the written frames are
 * also compared with GameFrame.Encode so that client and server formats cannot drift apart.
 * Reading takes two steps: the header call yields a packet carrying id and body length, and the
 * body call fills that same packet.
 */
using Engine.Logging;
using Framework.Network;
using GameSpace;
using Framework.ReferencePools;

namespace Shell.Tests.Network;

public sealed class NetworkChannelHelperTests
{
    private const byte Key = 0x5A;
    private readonly NetworkChannelHelper _helper = new(0x300 | Key); // only the low byte is the key

    /// <summary>
    /// XOR with the same key undoes itself, so this one function makes both scrambled input and
    /// expected output.
    /// </summary>
    private static byte[] Scrambled(params byte[] plain) => plain.Select(b => (byte)(b ^ Key)).ToArray();

    private static MemoryStream Header(int id, int length)
    {
        var bytes = new byte[8];
        ByteHelper.WriteTo(bytes, 0, id);
        ByteHelper.WriteTo(bytes, 4, length);
        // The last argument exposes the underlying array through GetBuffer, which a plain
        // MemoryStream over an array refuses.
        return new MemoryStream(Scrambled(bytes), 0, 8, true, true);
    }

    /// <summary>
    /// Id 300 is 0x012C, hence 2C 01 in little-endian order. Lengths are body plus 8, so an empty
    /// body still announces 8.
    /// </summary>
    public static TheoryData<int, byte[], byte[]> Frames => new()
    {
        { 7, [1, 2, 3], [7, 0, 0, 0, 0x0B, 0, 0, 0, 1, 2, 3] },
        { 1, [0], [1, 0, 0, 0, 9, 0, 0, 0, 0] }, // the heartbeat
        { 300, [], [0x2C, 1, 0, 0, 8, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Serialize_writes_the_scrambled_frame_and_returns_the_packet_to_its_pool(int id, byte[] body, byte[] plainFrame)
    {
        var packet = ReferencePool.Acquire<CSHeartBeat>();
        // The packet gets a copy, so body keeps the plain bytes to compare with if the helper were
        // to scramble the array it was given.
        var sent = body.ToArray();
        (packet.MessageID, packet.MessageBytes, packet.MessageLenth) = (id, sent, body.Length + 8);
        using var wire = new MemoryStream();

        Assert.True(_helper.Serialize(packet, wire));

        Assert.Equal(Scrambled(plainFrame), wire.ToArray());
        Assert.Equal(GameFrame.Encode(id, body, Key), wire.ToArray()); // the frame the game server writes and reads
        Assert.Equal(body, sent); // the caller's body is not scrambled in place
        Assert.Same(packet, ReferencePool.Acquire<CSHeartBeat>()); // released, so handed out again
    }

    [Fact]
    public void Header_and_body_are_read_back_and_a_length_of_eight_gives_an_empty_body()
    {
        var header = Assert.IsType<SCHeartBeat>(_helper.DeserializePacketHeader(Header(7, 11), out var error));
        Assert.Null(error);
        // The announced 11 includes the header, so 3 bytes of body remain to be read.
        Assert.Equal((7, 3), (header.Id, header.PacketLength));
        var packet = Assert.IsType<SCHeartBeat>(_helper.DeserializePacket(header, new MemoryStream(Scrambled(1, 2, 3)), out _));
        Assert.Same(header, packet);
        Assert.Equal([1, 2, 3], packet.MessageBytes);

        var empty = _helper.DeserializePacketHeader(Header(1, 8), out _)!;
        Assert.Equal(0, empty.PacketLength);
        Assert.Empty(((SCHeartBeat)_helper.DeserializePacket(empty, new MemoryStream(), out _)!).MessageBytes);
    }

    /// <summary>
    /// Covers both sides of the allowed range, 8 to GameFrame.MaxLength, with int.MinValue as the
    /// extreme where subtracting the 8 header bytes would overflow.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    [InlineData(int.MinValue)]
    [InlineData(GameFrame.MaxLength + 1)]
    public void A_hostile_length_field_gives_no_header_and_an_error_line(int length)
    {
        using var log = new LogCapture(currentThreadOnly: true);
        Assert.Null(_helper.DeserializePacketHeader(Header(42, length), out _));
        Assert.Contains(log.MessagesOf(LogType.Error), e => e.Contains($"message 42 announces length {length},", StringComparison.Ordinal));
    }

    [Fact]
    public void Largest_allowed_length_is_accepted_without_reading_the_body()
    {
        var header = _helper.DeserializePacketHeader(Header(5, GameFrame.MaxLength), out _);
        Assert.Equal(GameFrame.MaxLength - 8, header!.PacketLength);
        Assert.Null(_helper.DeserializePacketHeader(new BufferedStream(new MemoryStream(new byte[8])), out _));
    }

    [Fact]
    public void Encryption_then_decryption_restores_the_bytes_and_only_touches_the_given_length()
    {
        byte[] bytes = [0, 1, 0x5A, 0xFF, 9];
        _helper.Encryption(bytes, 4);
        // 0x5A XOR itself is 0 and 0xFF becomes 0xA5; the 9 lies beyond the given length of 4 and
        // stays as it was.
        Assert.Equal([0x5A, 0x5B, 0, 0xA5, 9], bytes);
        _helper.Decryption(bytes, 4);
        Assert.Equal([0, 1, 0x5A, 0xFF, 9], bytes);
        // A length of 0 changes nothing.
        _helper.Encryption(bytes, 0);
        Assert.Equal([0, 1, 0x5A, 0xFF, 9], bytes);
    }
}
