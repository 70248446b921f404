using System.Collections.Concurrent;
using Lua.Protobuf.Codec;
using Lua.Protobuf.Native;
using Lua.Protobuf.Schema;
using Lua.Protobuf.Wire;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf;

/// <summary>
/// The protobuf modules' state inside one Lua state: options and the current type database. Every native
/// function carries the runtime id as its first upvalue. The runtime is dropped when the Lua state closes.
/// </summary>
internal sealed class ProtobufRuntime
{
    public const string RegistryKey = "lua.protobuf.runtime";
    public const string StateMetatable = "pb.State";

    /// <summary>Slots of the extras table kept as the state userdata's user value.</summary>
    public const int ExtrasDefaults = 1, ExtrasHooks = 2, ExtrasEncodeHooks = 3, ExtrasAutoDefaults = 4, ExtrasAutoDefaultsVersion = 5;

    private static readonly ConcurrentDictionary<long, ProtobufRuntime> Runtimes = new();
    private static long _lastId;

    private static readonly KeraLua.LuaFunction ReleaseFunction = Release;
    private static readonly KeraLua.LuaFunction CollectFunction = LuaObjects.Collect;

    private int _stateRef = -2;

    private ProtobufRuntime(long id)
    {
        Id = id;
    }

    public long Id { get; }

    public CodecOptions Options { get; } = new();

    private readonly ByteBuffer _scratch = new(256);
    private bool _scratchInUse;

    /// <summary>The reusable encode buffer, or a fresh one when a hook re-enters the encoder.</summary>
    public ByteBuffer RentBuffer()
    {
        if (_scratchInUse)
            return new ByteBuffer();
        _scratchInUse = true;
        _scratch.Clear();
        return _scratch;
    }

    public void ReturnBuffer(ByteBuffer buffer)
    {
        if (ReferenceEquals(buffer, _scratch))
            _scratchInUse = false;
    }

    public TypeDatabase? CurrentDatabase { get; private set; }

    public static ProtobufRuntime FromUpvalue(IntPtr l)
    {
        long id = lua_tointegerx(l, UpvalueIndex(1), out int ok);
        if (ok == 0 || !Runtimes.TryGetValue(id, out ProtobufRuntime? runtime))
            throw new ProtobufException("protobuf runtime is not available in this state");
        return runtime;
    }

    /// <summary>The runtime of the Lua state <paramref name="l"/>, created on first use.</summary>
    public static ProtobufRuntime Ensure(IntPtr l)
    {
        LuaObjects.PushRegistryValue(l, RegistryKey);
        if (lua_type(l, -1) == TypeUserData)
        {
            lua_getiuservalue(l, -1, 1);
            long id = lua_tointegerx(l, -1, out _);
            Pop(l, 2);
            if (Runtimes.TryGetValue(id, out ProtobufRuntime? existing))
                return existing;
        }
        else
        {
            Pop(l, 1);
        }

        var runtime = new ProtobufRuntime(Interlocked.Increment(ref _lastId));
        Runtimes[runtime.Id] = runtime;
        // An anchor in the registry whose __gc forgets the runtime when the state closes.
        lua_newuserdatauv(l, UIntPtr.Zero, 1);
        lua_pushinteger(l, runtime.Id);
        lua_setiuservalue(l, -2, 1);
        lua_createtable(l, 0, 1);
        PushString(l, "__gc");
        lua_pushcclosure(l, System.Runtime.InteropServices.Marshal.GetFunctionPointerForDelegate(ReleaseFunction), 0);
        lua_rawset(l, -3);
        lua_setmetatable(l, -2);
        LuaObjects.SetRegistryValue(l, RegistryKey);

        lua_createtable(l, 0, 2);
        PushString(l, "__gc");
        lua_pushcclosure(l, System.Runtime.InteropServices.Marshal.GetFunctionPointerForDelegate(CollectFunction), 0);
        lua_rawset(l, -3);
        PushString(l, "__name");
        PushString(l, StateMetatable);
        lua_rawset(l, -3);
        LuaObjects.SetRegistryValue(l, StateMetatable);
        return runtime;
    }

    private static int Release(IntPtr l)
    {
        try
        {
            lua_getiuservalue(l, 1, 1);
            long id = lua_tointegerx(l, -1, out _);
            Runtimes.TryRemove(id, out _);
        }
        catch (Exception)
        {
            // A finaliser must not fail; nothing is left to release.
        }
        return 0;
    }

    /// <summary>The current type database, creating an empty state when there is none.</summary>
    public TypeDatabase Database(IntPtr l)
    {
        if (CurrentDatabase is null)
        {
            PushNewState(l, new TypeDatabase());
            SetCurrentState(l, -1);
            Pop(l, 1);
        }
        return CurrentDatabase!;
    }

    /// <summary>Pushes the current state userdata, or nil when there is none.</summary>
    public void PushCurrentState(IntPtr l)
    {
        if (CurrentDatabase is null)
            lua_pushnil(l);
        else
            lua_rawgeti(l, RegistryIndex, _stateRef);
    }

    public void PushNewState(IntPtr l, TypeDatabase database)
    {
        LuaObjects.Push(l, database, StateMetatable, 1);
        lua_createtable(l, 4, 0);
        for (int slot = 1; slot <= 4; slot++)
        {
            lua_createtable(l, 0, 0);
            lua_rawseti(l, -2, slot);
        }
        lua_setiuservalue(l, -2, 1);
    }

    /// <summary>Makes the state userdata at <paramref name="index"/> current; nil discards the current state.</summary>
    public void SetCurrentState(IntPtr l, int index)
    {
        index = lua_absindex(l, index);
        TypeDatabase? database = lua_type(l, index) == TypeNil ? null : LuaObjects.Get<TypeDatabase>(l, index, StateMetatable);
        if (lua_type(l, index) != TypeNil && database is null)
            throw new ProtobufException("bad argument #1 to 'state' (pb.State expected)");
        if (_stateRef != -2)
            luaL_unref(l, RegistryIndex, _stateRef);
        _stateRef = -2;
        CurrentDatabase = database;
        if (database is not null)
        {
            lua_pushvalue(l, index);
            _stateRef = luaL_ref(l, RegistryIndex);
        }
    }

    /// <summary>Pushes the current state's extras table (defaults, hooks, encode hooks, cached defaults).</summary>
    public void PushExtras(IntPtr l)
    {
        Database(l);
        lua_rawgeti(l, RegistryIndex, _stateRef);
        lua_getiuservalue(l, -1, 1);
        lua_rotate(l, -2, 1);
        Pop(l, 1);
        // Cached default tables hold enum and 64-bit values in the shape the options asked for when they were built.
        lua_rawgeti(l, -1, ExtrasAutoDefaultsVersion);
        long version = lua_tointegerx(l, -1, out _);
        Pop(l, 1);
        if (version != Options.ValueShapeVersion)
        {
            lua_createtable(l, 0, 0);
            lua_rawseti(l, -2, ExtrasAutoDefaults);
            lua_pushinteger(l, Options.ValueShapeVersion);
            lua_rawseti(l, -2, ExtrasAutoDefaultsVersion);
        }
    }
}
