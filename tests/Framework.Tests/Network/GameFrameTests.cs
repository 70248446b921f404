/*
 * Pins the byte layout of a game frame and the range of lengths its header may announce. Encode
 * writes id, total length and body and scrambles them with a one-byte key. TryReadHeader decodes
 * the first eight bytes, and Scramble restores the rest.
 */
using Framework.Network;

namespace Framework.Tests.Network;

public sealed class GameFrameTests
{
    private const byte Key = 0x5C;

    [Fact]
    public void Frame_layout_is_id_length_body_scrambled_and_the_body_is_left_as_it_was()
    {
        byte[] body = [1, 2, 3];
        var frame = GameFrame.Encode(7, body, 0);
        // Id and length are four bytes each, lowest byte first. The length is 11 because it counts
        // the 8 header bytes as well as the 3 of the body.
        Assert.Equal([7, 0, 0, 0, 11, 0, 0, 0, 1, 2, 3], frame);
        var scrambled = GameFrame.Encode(7, body, Key);
        Assert.Equal(frame.Select(b => (byte)(b ^ Key)), scrambled);
        Assert.Equal([1, 2, 3], body);

        Assert.True(GameFrame.TryReadHeader(scrambled, Key, out var id, out var length));
        Assert.Equal((7, 11), (id, length));
        // XOR with the same key undoes itself: body byte 1 travels as 0x5D and comes back as 1.
        GameFrame.Scramble(scrambled.AsSpan(GameFrame.HeaderLength), Key);
        Assert.Equal(body, scrambled[GameFrame.HeaderLength..]);
    }

    /// <summary>
    /// A length of 8 is a frame with an empty body, and the limit itself is still accepted.
    /// Anything below 8 could not even hold the header.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(GameFrame.MaxLength, true)]
    [InlineData(7, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(int.MinValue, false)]
    [InlineData(GameFrame.MaxLength + 1, false)]
    [InlineData(int.MaxValue, false)]
    public void Header_length_outside_eight_to_the_limit_is_refused(int lengthField, bool accepted)
    {
        var header = new byte[GameFrame.HeaderLength];
        BitConverter.TryWriteBytes(header.AsSpan(0), 42);
        BitConverter.TryWriteBytes(header.AsSpan(4), lengthField);
        GameFrame.Scramble(header, Key);

        Assert.Equal(accepted, GameFrame.TryReadHeader(header, Key, out var id, out var length));
        // Id and length are filled in even when the header is refused, so callers must go by the
        // returned bool.
        Assert.Equal((42, lengthField), (id, length));
    }
}
