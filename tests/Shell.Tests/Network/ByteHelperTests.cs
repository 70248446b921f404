/*
 * Pins the byte order, hex formats and UTF-8 slicing of ByteHelper, and what a write past the end
 * leaves behind.
 */
using GameSpace;

namespace Shell.Tests.Network;

public sealed class ByteHelperTests
{
    [Fact]
    public void Little_endian_writes_and_hex()
    {
        var bytes = new byte[6];
        ByteHelper.WriteTo(bytes, 0, 258);
        ByteHelper.WriteTo(bytes, 4, (short)-2);
        // 258 is 0x0102, so its low byte 02 comes first; the short -2 is 0xFFFE, written as FE FF.
        Assert.Equal("020100 00FEFF".Replace(" ", ""), ByteHelper.ToHex(bytes));
        Assert.Equal("0AFF", ByteHelper.ToHex([0x0A, 0xFF]));
        Assert.Equal("aff", ByteHelper.ToHex([0x0A, 0xFF], "x"));
        Assert.Equal("01", ByteHelper.ToHex(bytes, 1, 1));
        // The character takes three UTF-8 bytes, starting after the one-byte x.
        Assert.Equal("玩", ByteHelper.Utf8ToStr("x玩"u8.ToArray(), 1, 3));
    }

    [Fact]
    public void Write_past_the_end_keeps_the_bytes_that_fit()
    {
        var bytes = new byte[3];
        Assert.Throws<IndexOutOfRangeException>(() => ByteHelper.WriteTo(bytes, 1, 0x04030201));
        // Bytes 01 and 02 land at indexes 1 and 2 before the third write throws.
        Assert.Equal([0, 1, 2], bytes);
    }
}
