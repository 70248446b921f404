using KeraLua;
using Lua.Protobuf.Codec;
using Lua.Protobuf.Native;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Modules;

using LuaFunction = KeraLua.LuaFunction;

/// <summary>"pb.conv": conversions between Lua numbers and the integers the wire carries.</summary>
internal static class ConvModule
{
    private static readonly (string, LuaFunction)[] Functions =
    [
        ("encode_int32", l => Integer(l, static v => (int)v)),
        ("decode_int32", l => Integer(l, static v => (int)v)),
        ("encode_uint32", l => Integer(l, static v => (uint)v)),
        ("decode_uint32", l => Integer(l, static v => (uint)v)),
        ("encode_sint32", l => Integer(l, static v => (long)(LuaValues.ZigZagEncode((int)v) & 0xFFFFFFFF))),
        ("decode_sint32", l => Integer(l, static v => (int)LuaValues.ZigZagDecode((ulong)v & 0xFFFFFFFF))),
        ("encode_sint64", l => Integer(l, static v => (long)LuaValues.ZigZagEncode(v))),
        ("decode_sint64", l => Integer(l, static v => LuaValues.ZigZagDecode((ulong)v))),
        ("encode_float", l => Integer(l, static v => v, fromFloat: static d => BitConverter.SingleToUInt32Bits((float)d))),
        ("decode_float", l => Number(l, static v => BitConverter.UInt32BitsToSingle((uint)v))),
        ("encode_double", l => Integer(l, static v => v, fromFloat: static d => BitConverter.DoubleToInt64Bits(d))),
        ("decode_double", l => Number(l, static v => BitConverter.Int64BitsToDouble(v))),
    ];

    public static ModuleDefinition Definition { get; } = new("pb.conv", Functions);

    private static int Integer(IntPtr l, Func<long, long> convert, Func<double, long>? fromFloat = null) =>
        NativeCall.Run(l, (l, _) =>
        {
            long result = fromFloat is null
                ? unchecked(convert(LuaValues.ToInteger(l, 1, "argument #1")))
                : fromFloat(LuaValues.ToNumber(l, 1, "argument #1"));
            lua_pushinteger(l, result);
            return 1;
        });

    private static int Number(IntPtr l, Func<long, double> convert) =>
        NativeCall.Run(l, (l, _) =>
        {
            lua_pushnumber(l, convert(LuaValues.ToInteger(l, 1, "argument #1")));
            return 1;
        });
}
