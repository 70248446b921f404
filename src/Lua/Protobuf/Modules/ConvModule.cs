/*
 * Converts argument 1 between Lua numbers and the integer forms of protobuf scalar types. Each
 * function reads through Integer or Number, reinterprets the bits and returns one result through a
 * Push overload. Narrowing to 32 bits wraps instead of failing.
 */
using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Codec;

namespace Lua.Protobuf.Modules;

/// <summary>"pb.conv": conversions between Lua numbers and the integers the wire carries.</summary>
internal static unsafe class ConvModule
{
    public static int Open(IntPtr L)
    {
        LuaApi.CreateTable(L, 0, 12);
        LuaNativeModule.SetFunction(L, -1, "encode_int32", &Int32);
        LuaNativeModule.SetFunction(L, -1, "decode_int32", &Int32);
        LuaNativeModule.SetFunction(L, -1, "encode_uint32", &UInt32);
        LuaNativeModule.SetFunction(L, -1, "decode_uint32", &UInt32);
        LuaNativeModule.SetFunction(L, -1, "encode_sint32", &EncodeSInt32);
        LuaNativeModule.SetFunction(L, -1, "decode_sint32", &DecodeSInt32);
        LuaNativeModule.SetFunction(L, -1, "encode_sint64", &EncodeSInt64);
        LuaNativeModule.SetFunction(L, -1, "decode_sint64", &DecodeSInt64);
        LuaNativeModule.SetFunction(L, -1, "encode_float", &EncodeFloat);
        LuaNativeModule.SetFunction(L, -1, "decode_float", &DecodeFloat);
        LuaNativeModule.SetFunction(L, -1, "encode_double", &EncodeDouble);
        LuaNativeModule.SetFunction(L, -1, "decode_double", &DecodeDouble);
        return 1;
    }

    private static long Integer(IntPtr L) => LuaValues.ToInteger(L, 1, "argument #1");

    private static double Number(IntPtr L) => LuaValues.ToNumber(L, 1, "argument #1");

    /// <summary>
    /// The overload decides whether Lua gets an integer or a float. A ulong converts implicitly to
    /// double but not to long, so the ZigZag encoders need their (long) cast to stay integers.
    /// </summary>
    private static int Push(IntPtr L, long value)
    {
        LuaApi.PushInteger(L, value);
        return 1;
    }

    private static int Push(IntPtr L, double value)
    {
        LuaApi.PushNumber(L, value);
        return 1;
    }

    /// <summary>
    /// Serves both directions, as each keeps the low 32 bits and extends the sign: 4294967295
    /// becomes -1.
    /// </summary>
    private static int Int32(IntPtr L) => Push(L, (long)unchecked((int)Integer(L)));

    /// <summary>
    /// Keeps the low 32 bits without a sign, so -1 becomes 4294967295.
    /// </summary>
    private static int UInt32(IntPtr L) => Push(L, (long)unchecked((uint)Integer(L)));

    /// <summary>
    /// ZigZag maps -1 to 1 and 1 to 2; the mask holds the result within 32 bits.
    /// </summary>
    private static int EncodeSInt32(IntPtr L) => Push(L, (long)(LuaValues.ZigZagEncode(unchecked((int)Integer(L))) & 0xFFFFFFFF));

    /// <summary>
    /// Masks before decoding so that stray upper bits cannot affect the result: 4294967295 gives
    /// -2147483648.
    /// </summary>
    private static int DecodeSInt32(IntPtr L) => Push(L, (long)(int)LuaValues.ZigZagDecode(unchecked((ulong)Integer(L)) & 0xFFFFFFFF));

    /// <summary>
    /// Results above the signed range appear negative in Lua: the smallest int64 encodes to -1.
    /// DecodeSInt64 reverses this with its cast to ulong.
    /// </summary>
    private static int EncodeSInt64(IntPtr L) => Push(L, unchecked((long)LuaValues.ZigZagEncode(Integer(L))));

    private static int DecodeSInt64(IntPtr L) => Push(L, LuaValues.ZigZagDecode(unchecked((ulong)Integer(L))));

    /// <summary>
    /// Returns the bit pattern, not a rounded value: 1.0 gives 1065353216. The pattern is unsigned,
    /// so negative floats also give positive integers.
    /// </summary>
    private static int EncodeFloat(IntPtr L) => Push(L, (long)BitConverter.SingleToUInt32Bits((float)Number(L)));

    /// <summary>
    /// The cast keeps the low 32 bits, so a pattern passed as a signed integer works too:
    /// 3212836864 and -1082130432 both give -1.0.
    /// </summary>
    private static int DecodeFloat(IntPtr L) => Push(L, (double)BitConverter.UInt32BitsToSingle(unchecked((uint)Integer(L))));

    private static int EncodeDouble(IntPtr L) => Push(L, BitConverter.DoubleToInt64Bits(Number(L)));

    private static int DecodeDouble(IntPtr L) => Push(L, BitConverter.Int64BitsToDouble(Integer(L)));
}
