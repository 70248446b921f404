using KeraLua;
using Lua.Protobuf.Native;
using Lua.Protobuf.Wire;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Modules;

using LuaFunction = KeraLua.LuaFunction;

/// <summary>"pb.buffer": write buffers packing wire values. Ranges are 1-based and inclusive.</summary>
internal static class BufferModule
{
    public const string Metatable = "pb.Buffer";

    private static readonly (string, LuaFunction)[] Functions =
    [
        ("new", l => NativeCall.Run(l, static (l, _) => New(l))),
        ("delete", l => NativeCall.Run(l, static (l, _) => Delete(l))),
        ("reset", l => NativeCall.Run(l, static (l, _) => Reset(l))),
        ("result", l => NativeCall.Run(l, static (l, _) => Result(l, hex: false))),
        ("tohex", l => NativeCall.Run(l, static (l, _) => Result(l, hex: true))),
        ("pack", l => NativeCall.Run(l, static (l, _) => Pack(l))),
        ("__len", l => NativeCall.Run(l, static (l, _) => Length(l))),
        ("__tostring", l => NativeCall.Run(l, static (l, _) => Describe(l))),
    ];

    public static ModuleDefinition Definition { get; } = new("pb.buffer", Functions, Metatable);

    public static ByteBuffer? Get(IntPtr l, int index) => LuaObjects.Get<ByteBuffer>(l, index, Metatable);

    private static ByteBuffer Self(IntPtr l) => Get(l, 1) ?? throw Args.Bad(1, Metatable, l);

    private static void Fill(IntPtr l, ByteBuffer buffer, int first)
    {
        buffer.Clear();
        int top = lua_gettop(l);
        for (int i = first; i <= top; i++)
            buffer.WriteBytes(Args.Data(l, i));
    }

    private static int New(IntPtr l)
    {
        var buffer = new ByteBuffer();
        Fill(l, buffer, 1);
        LuaObjects.Push(l, buffer, Metatable);
        return 1;
    }

    private static int Delete(IntPtr l)
    {
        Self(l).Clear();
        return 0;
    }

    private static int Reset(IntPtr l)
    {
        Fill(l, Self(l), 2);
        lua_settop(l, 1);
        return 1;
    }

    private static int Result(IntPtr l, bool hex)
    {
        ByteBuffer buffer = Self(l);
        var (start, length) = Args.Range(Args.OptInteger(l, 2, 1), Args.OptInteger(l, 3, -1), buffer.Length);
        ReadOnlySpan<byte> bytes = buffer.Span.Slice(start, length);
        if (hex)
            PushString(l, Hex.Format(bytes));
        else
            PushBytes(l, bytes);
        return 1;
    }

    private static int Pack(IntPtr l)
    {
        ByteBuffer buffer = Self(l);
        int before = buffer.Length;
        try
        {
            FormatCodec.Pack(l, buffer, Args.String(l, 2), 3);
        }
        catch (ProtobufException)
        {
            // A failed pack leaves the buffer as it was.
            buffer.Truncate(before);
            throw;
        }
        lua_settop(l, 1);
        return 1;
    }

    private static int Length(IntPtr l)
    {
        lua_pushinteger(l, Self(l).Length);
        return 1;
    }

    private static int Describe(IntPtr l)
    {
        PushString(l, $"pb.Buffer: {Self(l).Length}");
        return 1;
    }
}
