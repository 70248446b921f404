/*
 * Converts bytes to spaced hex text and back; Parse accepts what Format produces, and also lower
 * case and other spacing.
 */
using System.Text;

namespace Lua.Protobuf.Modules;

internal static class Hex
{
    /// <summary>Upper-case hex digits, one pair per byte, separated by spaces.</summary>
    public static string Format(ReadOnlySpan<byte> bytes)
    {
        var text = new StringBuilder(bytes.Length * 3);
        foreach (byte b in bytes)
        {
            if (text.Length > 0)
                text.Append(' ');
            text.Append(b.ToString("X2"));
        }
        return text.ToString();
    }

    /// <summary>Parses hex digits, ignoring white space.</summary>
    public static byte[] Parse(string text)
    {
        var bytes = new List<byte>(text.Length / 2);
        // Holds the first digit of a pair, or -1 when none is pending. White space does not reset
        // it, so "4 F" still gives 4 * 16 + 15 = 79.
        int high = -1;
        foreach (char c in text)
        {
            if (char.IsWhiteSpace(c))
                continue;
            // Testing first makes a bad character a ProtobufException instead of Convert's
            // FormatException.
            int digit = Uri.IsHexDigit(c) ? Convert.ToInt32(c.ToString(), 16) : throw new ProtobufException($"invalid hex digit '{c}'");
            if (high < 0)
            {
                high = digit;
            }
            else
            {
                bytes.Add((byte)(high * 16 + digit));
                high = -1;
            }
        }
        if (high >= 0)
            throw new ProtobufException("odd number of hex digits");
        return bytes.ToArray();
    }
}
