/*
 * Exposes a ByteBuffer to Lua as a userdata object with functions to fill, pack, read and clear
 * it. Open builds the function table and registers the metatable; the other entry points fetch the
 * buffer from argument 1 through Self, except New, which creates it. Binary arguments and ranges
 * go through ByteArguments, and format strings through FormatCodec. The int returned to Lua is the
 * number of results on the stack.
 */
using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Wire;

namespace Lua.Protobuf.Modules;

/// <summary>"pb.buffer": write buffers packing wire values. Ranges are 1-based and inclusive.</summary>
internal static unsafe class BufferModule
{
    public const string Metatable = "pb.Buffer";

    public static int Open(IntPtr L)
    {
        LuaApi.CreateTable(L, 0, 6);
        LuaNativeModule.SetFunction(L, -1, "new", &New);
        LuaNativeModule.SetFunction(L, -1, "delete", &Delete);
        LuaNativeModule.SetFunction(L, -1, "reset", &Reset);
        LuaNativeModule.SetFunction(L, -1, "result", &Result);
        LuaNativeModule.SetFunction(L, -1, "tohex", &ToHex);
        LuaNativeModule.SetFunction(L, -1, "pack", &Pack);
        ProtobufModules.SetObjectMetatable(L, typeof(ByteBuffer), Metatable, &Length, &Describe);
        return 1;
    }

    private static ByteBuffer Self(IntPtr L) => LuaMarshal.AsObject<ByteBuffer>(L, 1) ?? throw LuaMarshal.Expected(L, 1, Metatable);

    /// <summary>
    /// Replaces the content with the arguments from first to the top of the stack, joined in order.
    /// New starts at 1; Reset starts at 2, since argument 1 is the buffer itself. No arguments
    /// leave it empty.
    /// </summary>
    private static void Fill(IntPtr L, ByteBuffer buffer, int first)
    {
        buffer.Clear();
        int top = LuaApi.GetTop(L);
        for (int i = first; i <= top; i++)
            buffer.WriteBytes(ByteArguments.Data(L, i));
    }

    private static int New(IntPtr L)
    {
        var buffer = new ByteBuffer();
        Fill(L, buffer, 1);
        LuaMarshal.PushObject(L, buffer);
        return 1;
    }

    private static int Delete(IntPtr L)
    {
        // Empties the buffer but leaves the Lua object attached to it, so it can be filled again.
        Self(L).Clear();
        return 0;
    }

    private static int Reset(IntPtr L)
    {
        Fill(L, Self(L), 2);
        // Drops the data arguments so that the buffer itself is on top and becomes the result,
        // which allows chained calls.
        LuaApi.SetTop(L, 1);
        return 1;
    }

    private static int Result(IntPtr L) => Result(L, hex: false);

    private static int ToHex(IntPtr L) => Result(L, hex: true);

    private static int Result(IntPtr L, bool hex)
    {
        ByteBuffer buffer = Self(L);
        // Arguments 2 and 3 are the optional range. With 5 bytes, -3 and -1 become offset 2 and
        // length 3; an empty range yields an empty string.
        var (start, length) = ByteArguments.Range(L, 2, buffer.Length);
        ReadOnlySpan<byte> bytes = buffer.Span.Slice(start, length);
        if (hex)
            LuaMarshal.PushString(L, Hex.Format(bytes));
        else
            LuaMarshal.PushBytes(L, bytes);
        return 1;
    }

    private static int Pack(IntPtr L)
    {
        ByteBuffer buffer = Self(L);
        int before = buffer.Length;
        try
        {
            // Argument 2 is the format and values start at 3. Packing writes as it goes, hence the
            // length saved beforehand.
            FormatCodec.Pack(L, buffer, LuaMarshal.ToRequiredString(L, 2), 3);
        }
        catch (ProtobufException)
        {
            // A failed pack leaves the buffer as it was.
            buffer.Truncate(before);
            throw;
        }
        LuaApi.SetTop(L, 1);
        return 1;
    }

    private static int Length(IntPtr L)
    {
        LuaApi.PushInteger(L, Self(L).Length);
        return 1;
    }

    private static int Describe(IntPtr L)
    {
        LuaMarshal.PushString(L, $"pb.Buffer: {Self(L).Length}");
        return 1;
    }
}
