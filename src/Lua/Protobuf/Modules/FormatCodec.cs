using Lua.Protobuf.Codec;
using Lua.Protobuf.Native;
using Lua.Protobuf.Wire;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Modules;

/// <summary>
/// The pack/unpack format letters: v varint, d fixed32, q fixed64, s length-delimited bytes, c counted raw
/// bytes, b bool, f float, F double, i int32, j sint32, u uint32, x fixed32, y sfixed32, I int64, J sint64,
/// U uint64, X fixed64, Y sfixed64. Unpack adds @ (position), * (seek) and +; pack adds ( ) and #.
/// </summary>
internal static class FormatCodec
{
    public static int Unpack(IntPtr l, SliceCursor slice, string format, int arg, Int64Mode mode)
    {
        int pushed = 0;
        foreach (char c in format)
        {
            if (c == ' ')
                continue;
            if (lua_checkstack(l, 2) == 0)
                throw new ProtobufException("too many results to unpack");
            var reader = new WireReader(slice.Data.AsSpan(0, slice.End), slice.Position);
            switch (c)
            {
                case '@':
                    lua_pushinteger(l, slice.Position - slice.Start + 1);
                    pushed++;
                    continue;
                case '*':
                    slice.Position = Seek(slice, slice.Start + Args.Integer(l, arg++) - 1);
                    continue;
                case '+':
                    slice.Position = Seek(slice, slice.Position + Args.Integer(l, arg++));
                    continue;
                case 'c':
                    long count = Args.Integer(l, arg++);
                    PushBytes(l, reader.ReadRaw((int)Math.Clamp(count, -1, int.MaxValue)));
                    break;
                case 's':
                    PushBytes(l, reader.ReadLengthDelimited());
                    break;
                default:
                    PushValue(l, c, ref reader, mode);
                    break;
            }
            slice.Position = reader.Position;
            pushed++;
        }
        return pushed;
    }

    private static int Seek(SliceCursor slice, long position)
    {
        if (position < slice.Start || position > slice.End)
            throw new ProtobufException($"position {position - slice.Start + 1} out of range");
        return (int)position;
    }

    private static void PushValue(IntPtr l, char c, ref WireReader reader, Int64Mode mode)
    {
        switch (c)
        {
            case 'v': lua_pushinteger(l, unchecked((long)reader.ReadVarint())); break;
            case 'd': lua_pushinteger(l, reader.ReadFixed32()); break;
            case 'q': LuaValues.PushInt64(l, unchecked((long)reader.ReadFixed64()), false, mode); break;
            case 'b': PushBoolean(l, reader.ReadVarint() != 0); break;
            case 'f': lua_pushnumber(l, BitConverter.UInt32BitsToSingle(reader.ReadFixed32())); break;
            case 'F': lua_pushnumber(l, BitConverter.UInt64BitsToDouble(reader.ReadFixed64())); break;
            case 'i': lua_pushinteger(l, unchecked((int)reader.ReadVarint())); break;
            case 'j': lua_pushinteger(l, (int)LuaValues.ZigZagDecode(reader.ReadVarint() & 0xFFFFFFFF)); break;
            case 'u': lua_pushinteger(l, unchecked((uint)reader.ReadVarint())); break;
            case 'x': lua_pushinteger(l, reader.ReadFixed32()); break;
            case 'y': lua_pushinteger(l, unchecked((int)reader.ReadFixed32())); break;
            case 'I': LuaValues.PushInt64(l, unchecked((long)reader.ReadVarint()), false, mode); break;
            case 'J': LuaValues.PushInt64(l, LuaValues.ZigZagDecode(reader.ReadVarint()), false, mode); break;
            case 'U': LuaValues.PushInt64(l, unchecked((long)reader.ReadVarint()), true, mode); break;
            case 'X': LuaValues.PushInt64(l, unchecked((long)reader.ReadFixed64()), true, mode); break;
            case 'Y': LuaValues.PushInt64(l, unchecked((long)reader.ReadFixed64()), false, mode); break;
            default: throw new ProtobufException($"invalid format character '{c}'");
        }
    }

    public static void Pack(IntPtr l, ByteBuffer buffer, string format, int arg)
    {
        var open = new Stack<int>();
        foreach (char c in format)
        {
            switch (c)
            {
                case ' ':
                    continue;
                case '(':
                    if (open.Count >= 100)
                        throw new ProtobufException("format nested too deeply");
                    open.Push(buffer.Length);
                    continue;
                case ')':
                    if (open.Count == 0)
                        throw new ProtobufException("unbalanced ')' in format");
                    buffer.PrefixLength(open.Pop());
                    continue;
                case '#':
                    long offset = Args.Integer(l, arg++);
                    if (offset < 1 || offset > buffer.Length + 1)
                        throw new ProtobufException($"length prefix offset {offset} out of range");
                    buffer.PrefixLength((int)offset - 1);
                    continue;
            }
            int index = arg++;
            if (lua_type(l, index) == TypeNone)
                throw Args.Bad(index, "value", l);
            PackValue(l, buffer, c, index);
        }
        if (open.Count != 0)
            throw new ProtobufException("unbalanced '(' in format");
    }

    private static readonly string[] Arguments = Enumerable.Range(0, 64).Select(i => $"argument #{i}").ToArray();

    private static void PackValue(IntPtr l, ByteBuffer buffer, char c, int index)
    {
        string what = index < Arguments.Length ? Arguments[index] : $"argument #{index}";
        switch (c)
        {
            case 's':
            case 'c':
                if (lua_type(l, index) is not (TypeString or TypeNumber))
                    throw Args.Bad(index, "string", l);
                IntPtr p = lua_tolstring(l, index, out UIntPtr length);
                if (c == 's')
                    buffer.WriteVarint((ulong)length);
                buffer.WriteNative(p, (int)length);
                return;
            case 'b': buffer.WriteVarint(LuaValues.ToBoolean(l, index, what) ? 1UL : 0UL); return;
            case 'f': buffer.WriteFixed32(BitConverter.SingleToUInt32Bits((float)LuaValues.ToNumber(l, index, what))); return;
            case 'F': buffer.WriteFixed64(BitConverter.DoubleToUInt64Bits(LuaValues.ToNumber(l, index, what))); return;
        }
        long v = LuaValues.ToInteger(l, index, what);
        switch (c)
        {
            case 'v':
            case 'I':
            case 'U': buffer.WriteVarint(unchecked((ulong)v)); break;
            case 'i': buffer.WriteVarint(unchecked((ulong)(long)(int)v)); break;
            case 'u': buffer.WriteVarint(unchecked((uint)v)); break;
            case 'j': buffer.WriteVarint(LuaValues.ZigZagEncode(unchecked((int)v)) & 0xFFFFFFFF); break;
            case 'J': buffer.WriteVarint(LuaValues.ZigZagEncode(v)); break;
            case 'd':
            case 'x':
            case 'y': buffer.WriteFixed32(unchecked((uint)v)); break;
            case 'q':
            case 'X':
            case 'Y': buffer.WriteFixed64(unchecked((ulong)v)); break;
            default: throw new ProtobufException($"invalid format character '{c}'");
        }
    }
}
