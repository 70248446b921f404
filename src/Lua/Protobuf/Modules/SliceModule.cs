/*
 * Gives Lua a read cursor over a private copy of some bytes, with nested views for length-prefixed
 * or explicit ranges. New and Reset fill a SliceCursor through Load; Enter narrows the view,
 * Unpack reads values from it, and Leave restores the outer view. The cursor counts from 0 with
 * exclusive ends, so the methods here convert to and from Lua's 1-based inclusive positions.
 * Methods on an existing slice get it through Self, which rejects any other first argument.
 */
using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Wire;

namespace Lua.Protobuf.Modules;

/// <summary>"pb.slice": read cursors over bytes. Ranges are 1-based and inclusive, as in Lua strings.</summary>
internal static unsafe class SliceModule
{
    public const string Metatable = "pb.Slice";

    public static int Open(IntPtr L)
    {
        LuaApi.CreateTable(L, 0, 8);
        LuaNativeModule.SetFunction(L, -1, "new", &New);
        LuaNativeModule.SetFunction(L, -1, "delete", &Delete);
        LuaNativeModule.SetFunction(L, -1, "reset", &Reset);
        LuaNativeModule.SetFunction(L, -1, "result", &Result);
        LuaNativeModule.SetFunction(L, -1, "level", &Level);
        LuaNativeModule.SetFunction(L, -1, "enter", &Enter);
        LuaNativeModule.SetFunction(L, -1, "leave", &Leave);
        LuaNativeModule.SetFunction(L, -1, "unpack", &Unpack);
        ProtobufModules.SetObjectMetatable(L, typeof(SliceCursor), Metatable, &Length, &Describe);
        return 1;
    }

    private static int Unpack(IntPtr L) =>
        FormatCodec.Unpack(L, Self(L), LuaMarshal.ToRequiredString(L, 2), 3, ProtobufRuntime.Of(L).Options.Int64);

    private static SliceCursor Self(IntPtr L) => LuaMarshal.AsObject<SliceCursor>(L, 1) ?? throw LuaMarshal.Expected(L, 1, Metatable);

    /// <summary>
    /// Fills the slice from the data at index and the optional range that follows it; absent or nil
    /// data gives an empty slice. The bytes are copied because the slice outlives the call, while
    /// the Lua value may be collected or a buffer changed.
    /// </summary>
    private static void Load(IntPtr L, SliceCursor slice, int index)
    {
        if (LuaMarshal.IsNone(L, index) || LuaApi.Type(L, index) == LuaApi.TypeNil)
        {
            slice.Reset([], 0, 0);
            return;
        }
        byte[] copy = ByteArguments.Data(L, index).ToArray();
        var (start, length) = ByteArguments.Range(L, index + 1, copy.Length);
        slice.Reset(copy, start, length);
    }

    private static int New(IntPtr L)
    {
        var slice = new SliceCursor();
        Load(L, slice, 1);
        LuaMarshal.PushObject(L, slice);
        return 1;
    }

    /// <summary>
    /// Drops the data and the saved views, but the object stays valid and can be filled again with
    /// reset.
    /// </summary>
    private static int Delete(IntPtr L)
    {
        Self(L).Reset([], 0, 0);
        return 0;
    }

    private static int Reset(IntPtr L)
    {
        Load(L, Self(L), 2);
        LuaApi.SetTop(L, 1);
        return 1;
    }

    private static int Result(IntPtr L)
    {
        SliceCursor slice = Self(L);
        if (LuaMarshal.IsNone(L, 2))
        {
            LuaMarshal.PushBytes(L, slice.Unread);
            return 1;
        }
        // The range counts from the start of the view, not from the read position, so bytes
        // already read can be fetched again. In a view from 10 to 20, the range 2 to 4 gives
        // offset 1 and length 3, which are bytes 11 to 13.
        var (start, length) = ByteArguments.Range(L, 2, slice.End - slice.Start);
        LuaMarshal.PushBytes(L, slice.Data.AsSpan(slice.Start + start, length));
        return 1;
    }

    private static int Level(IntPtr L)
    {
        SliceCursor slice = Self(L);
        if (LuaMarshal.IsNone(L, 2))
        {
            LuaApi.PushInteger(L, slice.Level);
            return 1;
        }
        if (slice.View((int)Math.Clamp(LuaMarshal.ToInt64(L, 2), 0, int.MaxValue)) is not { } view)
            return 0;
        // Position and start gain 1 to become 1-based. End stays as it is, because an exclusive
        // 0-based end equals an inclusive 1-based one: (3, 2, 5) is returned as 4, 3, 5.
        LuaApi.PushInteger(L, view.Position + 1);
        LuaApi.PushInteger(L, view.Start + 1);
        LuaApi.PushInteger(L, view.End);
        return 3;
    }

    private static int Enter(IntPtr L)
    {
        SliceCursor slice = Self(L);
        if (LuaMarshal.IsNone(L, 2))
        {
            // Without a range, a length prefix is read at the current position, and the reader
            // cannot see past the view's end. For the bytes 03 61 62 63 at position 0, the reader
            // stops at 4, so the nested view runs from 1 to 4.
            var reader = new WireReader(slice.Data.AsSpan(0, slice.End), slice.Position);
            int length = reader.ReadLengthDelimited().Length;
            int start = reader.Position - length;
            // Must come before Enter, which saves the position. After Leave, reading then
            // continues behind the nested block instead of at its length prefix.
            slice.Position = reader.Position;
            slice.Enter(start, start + length);
        }
        else
        {
            var (start, length) = ByteArguments.Range(L, 2, slice.End - slice.Start);
            slice.Enter(slice.Start + start, slice.Start + start + length);
        }
        LuaApi.SetTop(L, 1);
        return 1;
    }

    private static int Leave(IntPtr L)
    {
        // Leaves one level by default. A larger count stops at the outermost view, and zero or a
        // negative count leaves none. The slice and the level reached are returned.
        int level = Self(L).Leave((int)Math.Clamp(LuaMarshal.IsNone(L, 2) ? 1 : LuaMarshal.ToInt64(L, 2), 0, int.MaxValue));
        LuaApi.SetTop(L, 1);
        LuaApi.PushInteger(L, level);
        return 2;
    }

    private static int Length(IntPtr L)
    {
        SliceCursor slice = Self(L);
        LuaApi.PushInteger(L, Math.Max(0, slice.End - slice.Position));
        return 1;
    }

    private static int Describe(IntPtr L)
    {
        SliceCursor slice = Self(L);
        // Shows the 1-based position within the view and the view's size: start 10, position 12
        // and end 20 give "3/10".
        LuaMarshal.PushString(L, $"pb.Slice: {slice.Position - slice.Start + 1}/{slice.End - slice.Start}");
        return 1;
    }
}
