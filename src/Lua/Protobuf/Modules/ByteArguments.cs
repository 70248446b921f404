using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Wire;

namespace Lua.Protobuf.Modules;

/// <summary>Readers of the binary arguments the modules take, in the style of <see cref="LuaMarshal"/>.</summary>
internal static class ByteArguments
{
    /// <summary>
    /// Binary data from a string, a slice (its unread view) or a buffer (its content), without copying: valid
    /// while the argument stays on the stack.
    /// </summary>
    public static ReadOnlySpan<byte> Data(IntPtr L, int index)
    {
        switch (LuaApi.Type(L, index))
        {
            case LuaApi.TypeString:
                return LuaMarshal.ToByteView(L, index);
            case LuaApi.TypeUserdata:
                switch (LuaMarshal.State(L).Objects.Get(L, index))
                {
                    case SliceCursor slice: return slice.Unread;
                    case ByteBuffer buffer: return buffer.Span;
                }
                break;
        }
        throw LuaMarshal.Expected(L, index, "string, slice or buffer");
    }

    /// <summary>
    /// The optional 1-based inclusive range in arguments <paramref name="first"/> and the one after it (negative
    /// counts from the end; by default all of it) over <paramref name="length"/> bytes, as an offset and a length.
    /// </summary>
    public static (int Start, int Length) Range(IntPtr L, int first, int length)
    {
        long i = LuaMarshal.IsNone(L, first) ? 1 : LuaMarshal.ToInt64(L, first);
        long j = LuaMarshal.IsNone(L, first + 1) ? -1 : LuaMarshal.ToInt64(L, first + 1);
        if (i < 0)
            i = Math.Max(length + i + 1, 1);
        else if (i == 0)
            i = 1;
        if (j < 0)
            j = length + j + 1;
        else if (j > length)
            j = length;
        return i > j ? (0, 0) : ((int)i - 1, (int)(j - i + 1));
    }
}
