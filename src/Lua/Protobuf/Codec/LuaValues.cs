using System.Globalization;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Codec;

/// <summary>Reading Lua values as protobuf numbers and pushing numbers back, under the codec options.</summary>
internal static class LuaValues
{
    private const double TwoPow63 = 9223372036854775808.0;
    private const double TwoPow64 = 18446744073709551616.0;

    /// <summary>An integer from a Lua integer, an integral float, or a decimal, hexadecimal or "#" string.</summary>
    public static long ToInteger(IntPtr l, int index, string what)
    {
        switch (lua_type(l, index))
        {
            case TypeNumber:
                if (lua_isinteger(l, index) != 0)
                    return lua_tointegerx(l, index, out _);
                double d = lua_tonumberx(l, index, out _);
                if (Math.Floor(d) == d && d >= -TwoPow63 && d < TwoPow64)
                    return d < TwoPow63 ? (long)d : unchecked((long)(ulong)d);
                throw new ProtobufException($"number has no integer representation for {what}: {d.ToString(CultureInfo.InvariantCulture)}");
            case TypeString:
                string text = ToText(l, index) ?? "";
                if (IntegerText.TryParse(text, out long value))
                    return value;
                if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed) && Math.Floor(parsed) == parsed && Math.Abs(parsed) < TwoPow63)
                    return (long)parsed;
                throw new ProtobufException($"integer expected for {what}, got string '{Shorten(text)}'");
            default:
                throw new ProtobufException($"integer expected for {what}, got {TypeName(lua_type(l, index))}");
        }
    }

    public static double ToNumber(IntPtr l, int index, string what)
    {
        int type = lua_type(l, index);
        if (type is TypeNumber or TypeString)
        {
            double d = lua_tonumberx(l, index, out int ok);
            if (ok != 0)
                return d;
            if (type == TypeString && IntegerText.TryParse(ToText(l, index) ?? "", out long v))
                return v;
        }
        throw new ProtobufException($"number expected for {what}, got {TypeName(type)}");
    }

    public static bool ToBoolean(IntPtr l, int index, string what)
    {
        int type = lua_type(l, index);
        if (type == TypeBoolean)
            return lua_toboolean(l, index) != 0;
        if (type == TypeNumber)
            return lua_tonumberx(l, index, out _) != 0;
        throw new ProtobufException($"boolean expected for {what}, got {TypeName(type)}");
    }

    public static void PushInt64(IntPtr l, long value, bool unsigned, Int64Mode mode)
    {
        bool small = unsigned ? unchecked((ulong)value) <= uint.MaxValue : value is >= 0 and <= uint.MaxValue;
        if (mode == Int64Mode.Number || small)
            lua_pushinteger(l, value);
        else
            PushString(l, IntegerText.Format(value, unsigned, mode == Int64Mode.HexString));
    }

    public static long ZigZagDecode(ulong v) => (long)(v >> 1) ^ -(long)(v & 1);

    public static ulong ZigZagEncode(long v) => unchecked((ulong)((v << 1) ^ (v >> 63)));

    public static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
