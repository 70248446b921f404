using KeraLua;
using Lua.Protobuf.Native;
using Lua.Protobuf.Wire;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Modules;

using LuaFunction = KeraLua.LuaFunction;

/// <summary>"pb.slice": read cursors over bytes. Ranges are 1-based and inclusive, as in Lua strings.</summary>
internal static class SliceModule
{
    public const string Metatable = "pb.Slice";

    private static readonly (string, LuaFunction)[] Functions =
    [
        ("new", l => NativeCall.Run(l, static (l, _) => New(l))),
        ("delete", l => NativeCall.Run(l, static (l, _) => Delete(l))),
        ("reset", l => NativeCall.Run(l, static (l, _) => Reset(l))),
        ("result", l => NativeCall.Run(l, static (l, _) => Result(l))),
        ("level", l => NativeCall.Run(l, static (l, _) => Level(l))),
        ("enter", l => NativeCall.Run(l, static (l, _) => Enter(l))),
        ("leave", l => NativeCall.Run(l, static (l, _) => Leave(l))),
        ("unpack", l => NativeCall.Run(l, static (l, rt) => FormatCodec.Unpack(l, Self(l), Args.String(l, 2), 3, rt.Options.Int64))),
        ("__len", l => NativeCall.Run(l, static (l, _) => Length(l))),
        ("__tostring", l => NativeCall.Run(l, static (l, _) => Describe(l))),
    ];

    public static ModuleDefinition Definition { get; } = new("pb.slice", Functions, Metatable);

    private static SliceCursor Self(IntPtr l) => LuaObjects.Get<SliceCursor>(l, 1, Metatable) ?? throw Args.Bad(1, Metatable, l);

    private static void Load(IntPtr l, SliceCursor slice, int index)
    {
        if (Args.IsNone(l, index) || lua_type(l, index) == TypeNil)
        {
            slice.Reset([], 0, 0);
            return;
        }
        byte[] copy = Args.Data(l, index).ToArray();
        var (start, length) = Args.Range(Args.OptInteger(l, index + 1, 1), Args.OptInteger(l, index + 2, -1), copy.Length);
        slice.Reset(copy, start, length);
    }

    private static int New(IntPtr l)
    {
        var slice = new SliceCursor();
        Load(l, slice, 1);
        LuaObjects.Push(l, slice, Metatable);
        return 1;
    }

    private static int Delete(IntPtr l)
    {
        Self(l).Reset([], 0, 0);
        return 0;
    }

    private static int Reset(IntPtr l)
    {
        Load(l, Self(l), 2);
        lua_settop(l, 1);
        return 1;
    }

    private static int Result(IntPtr l)
    {
        SliceCursor slice = Self(l);
        if (Args.IsNone(l, 2))
        {
            PushBytes(l, slice.Unread);
            return 1;
        }
        var (start, length) = Args.Range(Args.Integer(l, 2), Args.OptInteger(l, 3, -1), slice.End - slice.Start);
        PushBytes(l, slice.Data.AsSpan(slice.Start + start, length));
        return 1;
    }

    private static int Level(IntPtr l)
    {
        SliceCursor slice = Self(l);
        if (Args.IsNone(l, 2))
        {
            lua_pushinteger(l, slice.Level);
            return 1;
        }
        if (slice.View((int)Math.Clamp(Args.Integer(l, 2), 0, int.MaxValue)) is not { } view)
            return 0;
        lua_pushinteger(l, view.Position + 1);
        lua_pushinteger(l, view.Start + 1);
        lua_pushinteger(l, view.End);
        return 3;
    }

    private static int Enter(IntPtr l)
    {
        SliceCursor slice = Self(l);
        if (Args.IsNone(l, 2))
        {
            var reader = new WireReader(slice.Data.AsSpan(0, slice.End), slice.Position);
            int length = reader.ReadLengthDelimited().Length;
            int start = reader.Position - length;
            slice.Position = reader.Position;
            slice.Enter(start, start + length);
        }
        else
        {
            var (start, length) = Args.Range(Args.Integer(l, 2), Args.OptInteger(l, 3, -1), slice.End - slice.Start);
            slice.Enter(slice.Start + start, slice.Start + start + length);
        }
        lua_settop(l, 1);
        return 1;
    }

    private static int Leave(IntPtr l)
    {
        int level = Self(l).Leave((int)Math.Clamp(Args.OptInteger(l, 2, 1), 0, int.MaxValue));
        lua_settop(l, 1);
        lua_pushinteger(l, level);
        return 2;
    }

    private static int Length(IntPtr l)
    {
        SliceCursor slice = Self(l);
        lua_pushinteger(l, Math.Max(0, slice.End - slice.Position));
        return 1;
    }

    private static int Describe(IntPtr l)
    {
        SliceCursor slice = Self(l);
        PushString(l, $"pb.Slice: {slice.Position - slice.Start + 1}/{slice.End - slice.Start}");
        return 1;
    }
}
