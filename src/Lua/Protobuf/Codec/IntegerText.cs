/*
 * Converts 64-bit integers to and from text, so that scripts can carry them as strings. A long
 * serves as a container of 64 bits for signed and unsigned values alike; the caller knows which is
 * meant. What Format writes, TryParse reads back to the same bits.
 */
using System.Globalization;

namespace Lua.Protobuf.Codec;

/// <summary>The text forms of 64-bit integers: "#"-prefixed decimal or "0x" hexadecimal, and plain decimal.</summary>
internal static class IntegerText
{
    public static bool TryParse(string text, out long value)
    {
        value = 0;
        ReadOnlySpan<char> s = text.AsSpan().Trim();
        if (s.StartsWith("#"))
            s = s[1..];
        bool negative = false;
        if (s.StartsWith("-"))
        {
            negative = true;
            s = s[1..];
        }
        else if (s.StartsWith("+"))
        {
            s = s[1..];
        }
        ulong magnitude;
        if (s.StartsWith("0x", StringComparison.OrdinalIgnoreCase))
        {
            // Accepts up to 64 bits of hex; empty or longer input fails and leaves value at 0.
            if (!ulong.TryParse(s[2..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out magnitude))
                return false;
        }
        else if (!ulong.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out magnitude))
        {
            return false;
        }
        // Wraps on purpose: 18446744073709551615 becomes -1, which has the same 64 bits.
        value = negative ? unchecked(-(long)magnitude) : unchecked((long)magnitude);
        return true;
    }

    public static string Format(long value, bool unsigned, bool hex)
    {
        if (hex)
        {
            // Negating the smallest long gives itself, and the unsigned cast then prints the right
            // magnitude, 8000000000000000.
            if (!unsigned && value < 0)
                return "#-0x" + unchecked((ulong)-value).ToString("x", CultureInfo.InvariantCulture);
            return "#0x" + unchecked((ulong)value).ToString("x", CultureInfo.InvariantCulture);
        }
        return "#" + (unsigned ? unchecked((ulong)value).ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture));
    }
}
