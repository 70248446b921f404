/*
 * Interprets format strings that move values between the Lua stack and wire bytes, one letter at a
 * time. Unpack reads from a SliceCursor, pushes results and advances the cursor; Pack takes
 * arguments from the stack and appends to a ByteBuffer. Position and grouping letters are handled
 * in those two loops, and plain values go to PushValue and PackValue, whose letters must stay in
 * step. In both directions arg is the stack index of the next unused argument.
 */
using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Codec;
using Lua.Protobuf.Wire;

namespace Lua.Protobuf.Modules;

/// <summary>
/// The pack/unpack format letters: v varint, d fixed32, q fixed64, s length-delimited bytes, c counted raw
/// bytes, b bool, f float, F double, i int32, j sint32, u uint32, x fixed32, y sfixed32, I int64, J sint64,
/// U uint64, X fixed64, Y sfixed64. Unpack adds @ (position), * (seek) and +; pack adds ( ) and #.
/// </summary>
internal static class FormatCodec
{
    /// <summary>
    /// Returns the number of values pushed, which seeks and spaces do not raise. The cursor moves
    /// after each successful read, so a letter that fails leaves it at the start of its own value.
    /// </summary>
    public static int Unpack(IntPtr L, SliceCursor slice, string format, int arg, Int64Mode mode)
    {
        int pushed = 0;
        foreach (char c in format)
        {
            if (c == ' ')
                continue;
            // Lua does not grow its stack by itself for pushes from native code, so room is
            // requested before each letter.
            if (LuaApi.CheckStack(L, 2) == 0)
                throw new ProtobufException("too many results to unpack");
            // Rebuilt for each letter because a seek may have moved the cursor. The reader ends at
            // slice.End, which keeps reads inside the slice even when Data is longer.
            var reader = new WireReader(slice.Data.AsSpan(0, slice.End), slice.Position);
            switch (c)
            {
                case '@':
                    // Positions seen by Lua are 1-based and relative to the slice, while
                    // slice.Position indexes Data. At the slice's start this pushes 1.
                    LuaApi.PushInteger(L, slice.Position - slice.Start + 1);
                    pushed++;
                    continue;
                case '*':
                    // Absolute seek, where 1 means the start of the slice. The continue matters:
                    // falling through to the assignment after the switch would put back the
                    // reader's old position.
                    slice.Position = Seek(slice, slice.Start + LuaMarshal.ToInt64(L, arg++) - 1);
                    continue;
                case '+':
                    // Relative seek; a negative argument moves back.
                    slice.Position = Seek(slice, slice.Position + LuaMarshal.ToInt64(L, arg++));
                    continue;
                case 'c':
                    long count = LuaMarshal.ToInt64(L, arg++);
                    // Clamping comes before the cast because a plain cast would wrap, turning
                    // 4294967297 into 1. Any negative count reaches ReadRaw as -1.
                    LuaMarshal.PushBytes(L, reader.ReadRaw((int)Math.Clamp(count, -1, int.MaxValue)));
                    break;
                case 's':
                    LuaMarshal.PushBytes(L, reader.ReadLengthDelimited());
                    break;
                default:
                    PushValue(L, c, ref reader, mode);
                    break;
            }
            slice.Position = reader.Position;
            pushed++;
        }
        return pushed;
    }

    /// <summary>
    /// Accepts Start to End inclusive, End meaning that nothing is left to read. The message
    /// converts back to the 1-based position the script uses.
    /// </summary>
    private static int Seek(SliceCursor slice, long position)
    {
        if (position < slice.Start || position > slice.End)
            throw new ProtobufException($"position {position - slice.Start + 1} out of range");
        return (int)position;
    }

    /// <summary>
    /// Takes the reader by reference so that Unpack sees the advanced position. The 32-bit varint
    /// letters keep the low 32 bits, so the ten-byte varint of -1 reads as -1 under i and
    /// 4294967295 under u. Mode affects the letters that go through PushInt64; v and the 32-bit
    /// letters push plain integers.
    /// </summary>
    private static void PushValue(IntPtr L, char c, ref WireReader reader, Int64Mode mode)
    {
        switch (c)
        {
            case 'v': LuaApi.PushInteger(L, unchecked((long)reader.ReadVarint())); break;
            case 'd': LuaApi.PushInteger(L, reader.ReadFixed32()); break;
            case 'q': LuaValues.PushInt64(L, unchecked((long)reader.ReadFixed64()), false, mode); break;
            case 'b': LuaMarshal.PushBoolean(L, reader.ReadVarint() != 0); break;
            case 'f': LuaApi.PushNumber(L, BitConverter.UInt32BitsToSingle(reader.ReadFixed32())); break;
            case 'F': LuaApi.PushNumber(L, BitConverter.UInt64BitsToDouble(reader.ReadFixed64())); break;
            case 'i': LuaApi.PushInteger(L, unchecked((int)reader.ReadVarint())); break;
            case 'j': LuaApi.PushInteger(L, (int)LuaValues.ZigZagDecode(reader.ReadVarint() & 0xFFFFFFFF)); break;
            case 'u': LuaApi.PushInteger(L, unchecked((uint)reader.ReadVarint())); break;
            case 'x': LuaApi.PushInteger(L, reader.ReadFixed32()); break;
            case 'y': LuaApi.PushInteger(L, unchecked((int)reader.ReadFixed32())); break;
            case 'I': LuaValues.PushInt64(L, unchecked((long)reader.ReadVarint()), false, mode); break;
            case 'J': LuaValues.PushInt64(L, LuaValues.ZigZagDecode(reader.ReadVarint()), false, mode); break;
            case 'U': LuaValues.PushInt64(L, unchecked((long)reader.ReadVarint()), true, mode); break;
            case 'X': LuaValues.PushInt64(L, unchecked((long)reader.ReadFixed64()), true, mode); break;
            case 'Y': LuaValues.PushInt64(L, unchecked((long)reader.ReadFixed64()), false, mode); break;
            default: throw new ProtobufException($"invalid format character '{c}'");
        }
    }

    /// <summary>
    /// Appends directly to the buffer, so bytes of earlier letters are already there when a later
    /// one throws; BufferModule.Pack truncates them on ProtobufException.
    /// </summary>
    public static void Pack(IntPtr L, ByteBuffer buffer, string format, int arg)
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
                    // Remembers where the group's content begins. The matching ')' passes that
                    // offset to PrefixLength once the content's size is known. Inner groups close
                    // first, at or after the outer offsets, so those remain valid.
                    open.Push(buffer.Length);
                    continue;
                case ')':
                    if (open.Count == 0)
                        throw new ProtobufException("unbalanced ')' in format");
                    buffer.PrefixLength(open.Pop());
                    continue;
                case '#':
                    long offset = LuaMarshal.ToInt64(L, arg++);
                    // The offset is 1-based and may be one past the end: a 5-byte buffer accepts 1
                    // to 6, and 6 denotes an empty tail.
                    if (offset < 1 || offset > buffer.Length + 1)
                        throw new ProtobufException($"length prefix offset {offset} out of range");
                    buffer.PrefixLength((int)offset - 1);
                    continue;
            }
            int index = arg++;
            // Detects an argument past the top of the stack. An explicit nil passes and is left to
            // the value's converter.
            if (LuaApi.Type(L, index) == LuaApi.TypeNone)
                throw LuaMarshal.Expected(L, index, "value");
            PackValue(L, buffer, c, index);
        }
        if (open.Count != 0)
            throw new ProtobufException("unbalanced '(' in format");
    }

    /// <summary>
    /// Prebuilt names used in conversion errors, so that packing a value at a low index does not
    /// format a string. Higher indexes are formatted on demand.
    /// </summary>
    private static readonly string[] Arguments = Enumerable.Range(0, 64).Select(i => $"argument #{i}").ToArray();

    private static void PackValue(IntPtr L, ByteBuffer buffer, char c, int index)
    {
        string what = index < Arguments.Length ? Arguments[index] : $"argument #{index}";
        switch (c)
        {
            case 's':
            case 'c':
                ReadOnlySpan<byte> bytes = LuaMarshal.ToByteView(L, index);
                // For "ab", s writes 02 61 62 while c writes 61 62, leaving the reader to know the
                // count.
                if (c == 's')
                    buffer.WriteVarint((ulong)bytes.Length);
                buffer.WriteBytes(bytes);
                return;
            case 'b': buffer.WriteVarint(LuaValues.ToBoolean(L, index, what) ? 1UL : 0UL); return;
            case 'f': buffer.WriteFixed32(BitConverter.SingleToUInt32Bits((float)LuaValues.ToNumber(L, index, what))); return;
            case 'F': buffer.WriteFixed64(BitConverter.DoubleToUInt64Bits(LuaValues.ToNumber(L, index, what))); return;
        }
        // The remaining letters all take an integer, and those of 32 bits keep its low half
        // without a range check.
        long v = LuaValues.ToInteger(L, index, what);
        switch (c)
        {
            case 'v':
            case 'I':
            case 'U': buffer.WriteVarint(unchecked((ulong)v)); break;
            // Sign-extends to 64 bits, as protobuf does for int32, so -1 takes ten bytes; under u
            // it becomes 4294967295 and takes five.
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
