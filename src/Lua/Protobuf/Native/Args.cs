using Lua.Protobuf.Modules;
using Lua.Protobuf.Wire;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Native;

/// <summary>Argument readers that report bad arguments as <see cref="ProtobufException"/> instead of raising.</summary>
internal static class Args
{
    public static ProtobufException Bad(int index, string expected, IntPtr l) =>
        new($"bad argument #{index} ({expected} expected, got {TypeName(lua_type(l, index))})");

    public static string String(IntPtr l, int index)
    {
        if (lua_type(l, index) is not (TypeString or TypeNumber))
            throw Bad(index, "string", l);
        return ToText(l, index)!;
    }

    public static long Integer(IntPtr l, int index)
    {
        long value = lua_tointegerx(l, index, out int ok);
        if (ok == 0)
            throw Bad(index, "integer", l);
        return value;
    }

    public static long OptInteger(IntPtr l, int index, long fallback) =>
        lua_type(l, index) is TypeNil or TypeNone ? fallback : Integer(l, index);

    public static bool IsNone(IntPtr l, int index) => lua_type(l, index) == TypeNone;

    /// <summary>
    /// Binary data from a string, a slice (its unread view) or a buffer (its content), without copying: valid
    /// while the argument stays on the stack.
    /// </summary>
    public static ReadOnlySpan<byte> Data(IntPtr l, int index)
    {
        switch (lua_type(l, index))
        {
            case TypeString:
                return ViewBytes(l, index);
            case TypeUserData:
                if (LuaObjects.Get<SliceCursor>(l, index, SliceModule.Metatable) is { } slice)
                    return slice.Unread;
                if (LuaObjects.Get<ByteBuffer>(l, index, BufferModule.Metatable) is { } buffer)
                    return buffer.Span;
                break;
        }
        throw Bad(index, "string, slice or buffer", l);
    }

    /// <summary>Converts a 1-based inclusive Lua range (negative counts from the end) to an offset and a length.</summary>
    public static (int Start, int Length) Range(long i, long j, int length)
    {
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
