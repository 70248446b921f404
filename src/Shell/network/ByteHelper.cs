/*
 * Packs integers into a caller's array, lowest byte first, and renders bytes as hex or text. The
 * signed overloads cast to the unsigned one of the same width, which does the writing; no state is
 * kept between calls.
 */
using System.Text;

namespace GameSpace;

/// <summary>Little-endian writes into byte arrays and hex/text views of bytes. A write past the end stops with an index error after the bytes that fit.</summary>
public static class ByteHelper
{
    public static void WriteTo(byte[] bytes, int offset, int num) => WriteTo(bytes, offset, (uint)num);

    public static void WriteTo(byte[] bytes, int offset, uint num)
    {
        // Step i shifts by 8 * i bits and the cast keeps the low byte, so 0x12345678 is stored as
        // 78 56 34 12.
        for (var i = 0; i < 4; i++) bytes[offset + i] = (byte)(num >> (8 * i));
    }

    public static void WriteTo(byte[] bytes, int offset, short num) => WriteTo(bytes, offset, (ushort)num);

    public static void WriteTo(byte[] bytes, int offset, ushort num)
    {
        bytes[offset] = (byte)num;
        bytes[offset + 1] = (byte)(num >> 8);
    }

    public static void WriteTo(byte[] bytes, int offset, byte num) => bytes[offset] = num;

    public static string ToHex(byte b) => b.ToString("X2");

    public static string ToHex(byte[] bytes) => ToHex(bytes, "X2");

    public static string ToHex(byte[] bytes, string format)
    {
        // Two characters per byte is only the starting capacity; the builder grows when the format
        // yields more.
        var sb = new StringBuilder(bytes.Length * 2);
        foreach (var b in bytes) sb.Append(b.ToString(format));
        return sb.ToString();
    }

    public static string ToHex(byte[] bytes, int offset, int count) => Convert.ToHexString(bytes, offset, count);

    /// <summary>
    /// On modern .NET the default encoding is UTF-8, and malformed bytes decode to U+FFFD instead
    /// of throwing.
    /// </summary>
    public static string ToStr(byte[] bytes) => Encoding.Default.GetString(bytes);

    public static string ToStr(byte[] bytes, int index, int count) => Encoding.Default.GetString(bytes, index, count);

    public static string Utf8ToStr(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static string Utf8ToStr(byte[] bytes, int index, int count) => Encoding.UTF8.GetString(bytes, index, count);
}
