using System.Runtime.CompilerServices;
using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Codec;
using Lua.Protobuf.Schema;
using Lua.Protobuf.Wire;

namespace Lua.Protobuf;

/// <summary>
/// The protobuf modules' state inside one Lua state: options and the current type database. It lives as long
/// as the managed state.
/// </summary>
internal sealed class ProtobufRuntime
{
    public const string StateMetatable = "pb.State";

    /// <summary>Slots of the extras table kept as the state userdata's user value.</summary>
    public const int ExtrasDefaults = 1, ExtrasHooks = 2, ExtrasEncodeHooks = 3, ExtrasAutoDefaults = 4, ExtrasAutoDefaultsVersion = 5;

    private static readonly ConditionalWeakTable<LuaState, ProtobufRuntime> Runtimes = [];

    private readonly ByteBuffer _scratch = new(256);
    private bool _scratchInUse;
    private int _stateRef = -2;

    public CodecOptions Options { get; } = new();

    public TypeDatabase? CurrentDatabase { get; private set; }

    /// <summary>The runtime of the state of <paramref name="L"/>, created on first use.</summary>
    public static ProtobufRuntime Of(IntPtr L)
    {
        var state = LuaMarshal.State(L);
        if (Runtimes.TryGetValue(state, out var runtime))
            return runtime;
        runtime = new ProtobufRuntime();
        LuaApi.CreateTable(L, 0, 2);
        LuaNativeModule.SetObjectMetatable(L, -1, typeof(TypeDatabase), StateMetatable);
        LuaApi.Pop(L, 1);
        Runtimes.Add(state, runtime);
        return runtime;
    }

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

    /// <summary>The current type database, creating an empty state when there is none.</summary>
    public TypeDatabase Database(IntPtr L)
    {
        if (CurrentDatabase is null)
        {
            PushNewState(L, new TypeDatabase());
            SetCurrentState(L, -1);
            LuaApi.Pop(L, 1);
        }
        return CurrentDatabase!;
    }

    /// <summary>Pushes the current state userdata, or nil when there is none.</summary>
    public void PushCurrentState(IntPtr L)
    {
        if (CurrentDatabase is null)
            LuaApi.PushNil(L);
        else
            LuaApi.RawGetI(L, LuaApi.RegistryIndex, _stateRef);
    }

    public void PushNewState(IntPtr L, TypeDatabase database)
    {
        LuaMarshal.State(L).Objects.Push(L, database, userValues: 1);
        LuaApi.CreateTable(L, 4, 0);
        for (int slot = 1; slot <= 4; slot++)
        {
            LuaApi.CreateTable(L, 0, 0);
            LuaApi.RawSetI(L, -2, slot);
        }
        LuaApi.SetIUserValue(L, -2, 1);
    }

    /// <summary>Makes the state userdata at <paramref name="index"/> current; nil discards the current state.</summary>
    public void SetCurrentState(IntPtr L, int index)
    {
        index = LuaApi.AbsIndex(L, index);
        TypeDatabase? database = LuaApi.Type(L, index) == LuaApi.TypeNil ? null : LuaMarshal.AsObject<TypeDatabase>(L, index);
        if (LuaApi.Type(L, index) != LuaApi.TypeNil && database is null)
            throw new ProtobufException("bad argument #1 to 'state' (pb.State expected)");
        if (_stateRef != -2)
            LuaApi.Unref(L, LuaApi.RegistryIndex, _stateRef);
        _stateRef = -2;
        CurrentDatabase = database;
        if (database is not null)
        {
            LuaApi.PushValue(L, index);
            _stateRef = LuaApi.Ref(L, LuaApi.RegistryIndex);
        }
    }

    /// <summary>Pushes the current state's extras table (defaults, hooks, encode hooks, cached defaults).</summary>
    public void PushExtras(IntPtr L)
    {
        Database(L);
        LuaApi.RawGetI(L, LuaApi.RegistryIndex, _stateRef);
        LuaApi.GetIUserValue(L, -1, 1);
        LuaApi.Rotate(L, -2, 1);
        LuaApi.Pop(L, 1);
        // Cached default tables hold enum and 64-bit values in the shape the options asked for when they were built.
        LuaApi.RawGetI(L, -1, ExtrasAutoDefaultsVersion);
        long version = LuaApi.IsInteger(L, -1) != 0 ? LuaMarshal.ToInt64(L, -1) : 0;
        LuaApi.Pop(L, 1);
        if (version != Options.ValueShapeVersion)
        {
            LuaApi.CreateTable(L, 0, 0);
            LuaApi.RawSetI(L, -2, ExtrasAutoDefaults);
            LuaApi.PushInteger(L, Options.ValueShapeVersion);
            LuaApi.RawSetI(L, -2, ExtrasAutoDefaultsVersion);
        }
    }
}
