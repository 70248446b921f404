/*
 * Converts between Lua stack values and the 64-bit or floating-point values that the codec works
 * with. The reading methods take a description of the value for their error messages and throw
 * ProtobufException when a value does not fit. PushInt64 goes the other way and picks a number or
 * text by mode, using IntegerText, whose strings ToInteger and ToNumber accept again.
 */
using System.Globalization;
using Lua.Binding;
using Lua.Native;

namespace Lua.Protobuf.Codec;

/// <summary>Reading Lua values as protobuf numbers and pushing numbers back, under the codec options.</summary>
internal static unsafe class LuaValues
{
    private const double TwoPow63 = 9223372036854775808.0;
    private const double TwoPow64 = 18446744073709551616.0;

    /// <summary>An integer from a Lua integer, an integral float, or a decimal, hexadecimal or "#" string.</summary>
    public static long ToInteger(IntPtr L, int index, string what)
    {
        switch (LuaApi.Type(L, index))
        {
            case LuaApi.TypeNumber:
                if (LuaApi.IsInteger(L, index) != 0)
                    return LuaMarshal.ToInt64(L, index);
                double d = LuaMarshal.ToDouble(L, index);
                // Accepts whole floats from -2^63 up to but not including 2^64. The upper half
                // goes through ulong to keep its bits, so 2^63 comes back as the smallest long.
                // NaN fails the floor test, and the infinities fail the range test.
                if (Math.Floor(d) == d && d >= -TwoPow63 && d < TwoPow64)
                    return d < TwoPow63 ? (long)d : unchecked((long)(ulong)d);
                throw new ProtobufException($"number has no integer representation for {what}: {d.ToString(CultureInfo.InvariantCulture)}");
            case LuaApi.TypeString:
                string text = LuaMarshal.ToStringValue(L, index) ?? "";
                if (IntegerText.TryParse(text, out long value))
                    return value;
                // Catches integral text in float notation: "1e3" gives 1000, while "1.5" is
                // rejected.
                if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed) && Math.Floor(parsed) == parsed && Math.Abs(parsed) < TwoPow63)
                    return (long)parsed;
                throw new ProtobufException($"integer expected for {what}, got string '{Shorten(text)}'");
            default:
                throw new ProtobufException($"integer expected for {what}, got {LuaMarshal.TypeName(L, index)}");
        }
    }

    public static double ToNumber(IntPtr L, int index, string what)
    {
        int type = LuaApi.Type(L, index);
        if (type is LuaApi.TypeNumber or LuaApi.TypeString)
        {
            int ok;
            double d = LuaApi.ToNumberX(L, index, &ok);
            if (ok != 0)
                return d;
            // Lua's own conversion does not know the "#" prefix, so such strings get a second try
            // here.
            if (type == LuaApi.TypeString && IntegerText.TryParse(LuaMarshal.ToStringValue(L, index) ?? "", out long v))
                return v;
        }
        throw new ProtobufException($"number expected for {what}, got {LuaMarshal.TypeName(L, index)}");
    }

    public static bool ToBoolean(IntPtr L, int index, string what)
    {
        int type = LuaApi.Type(L, index);
        if (type == LuaApi.TypeBoolean)
            return LuaApi.ToBoolean(L, index) != 0;
        if (type == LuaApi.TypeNumber)
            return LuaMarshal.ToDouble(L, index) != 0;
        throw new ProtobufException($"boolean expected for {what}, got {LuaMarshal.TypeName(L, index)}");
    }

    public static void PushInt64(IntPtr L, long value, bool unsigned, Int64Mode mode)
    {
        // Values from 0 to 4294967295 are pushed as integers in every mode. In String mode
        // 4294967296 becomes "#4294967296" and a signed -1 becomes "#-1".
        bool small = unsigned ? unchecked((ulong)value) <= uint.MaxValue : value is >= 0 and <= uint.MaxValue;
        if (mode == Int64Mode.Number || small)
            LuaApi.PushInteger(L, value);
        else
            LuaMarshal.PushString(L, IntegerText.Format(value, unsigned, mode == Int64Mode.HexString));
    }

    /// <summary>
    /// The lowest bit is the sign: 3 gives 1 ^ -1 = -2, and 4 gives 2.
    /// </summary>
    public static long ZigZagDecode(ulong v) => (long)(v >> 1) ^ -(long)(v & 1);

    /// <summary>
    /// The arithmetic shift yields all ones for negatives: -2 gives -4 ^ -1 = 3.
    /// </summary>
    public static ulong ZigZagEncode(long v) => unchecked((ulong)((v << 1) ^ (v >> 63)));

    public static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
