/*
 * Gives managed objects an identity inside Lua by numbering them: a userdata stores only a slot
 * number, and the array here keeps the object referenced until that userdata is collected or the
 * table is cleared. Push reuses the userdata of a known reference through a weak Lua table, or
 * allocates a slot and attaches the metatable of the nearest bound class. The static callbacks are
 * entered from Lua, find this table through the state pointer and turn slots back into objects.
 * CollectCallback closes the cycle by returning the slot for reuse.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Core;
using Lua.Binding;
using Lua.Native;

namespace Lua.Runtime;

/// <summary>
/// Managed objects seen by Lua: each live object has one full userdata holding its slot, with the metatable of
/// its bound class and a <c>__gc</c> that frees the slot. Destroyed engine objects are pushed as nil.
/// </summary>
internal sealed unsafe class ManagedObjectTable
{
    private const long Magic = 0x4C55414F424A4543;

    private readonly LuaState _state;
    /// <summary>
    /// Compares by reference, so two equal but distinct objects keep separate slots; boxed value
    /// types are never entered.
    /// </summary>
    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, int> _metatableOf = [];
    private readonly Dictionary<Type, int> _resolved = [];
    private readonly Stack<int> _free = new();
    private object?[] _objects = new object?[256];
    /// <summary>
    /// Next unused slot number. It starts at 1, which leaves slot 0 permanently empty.
    /// </summary>
    private int _count = 1;
    /// <summary>
    /// Registry reference of the weak slot-to-userdata table; 0 means it has not been created yet.
    /// </summary>
    private int _cacheRef;

    public ManagedObjectTable(LuaState state)
    {
        _state = state;
    }

    /// <summary>
    /// Used when not even object is bound. Types already resolved to it keep the earlier value
    /// until RegisterClass clears the results.
    /// </summary>
    public int DefaultMetatableRef { get; set; }

    [StructLayout(LayoutKind.Sequential)]
    private struct Block
    {
        public long Magic;
        public int Slot;
        public int Reserved;
    }

    public void RegisterClass(Type type, int metatableRef)
    {
        _metatableOf[type] = metatableRef;
        // A new class may be a nearer match for types resolved earlier, so they must be looked up
        // again.
        _resolved.Clear();
    }

    /// <summary>Pushes the userdata of <paramref name="value"/>; a new one gets <paramref name="userValues"/> user values.</summary>
    public void Push(IntPtr L, object? value, int userValues = 0)
    {
        if (value is null || value is EngineObject { IsAlive: false })
        {
            LuaApi.PushNil(L);
            return;
        }
        if (_cacheRef == 0) CreateCache(L);
        // Boxes of a value type have no lasting identity, so each push takes its own slot and
        // userdata.
        var byReference = !value.GetType().IsValueType;
        if (byReference && _slotOf.TryGetValue(value, out var existing))
        {
            LuaApi.RawGetI(L, LuaApi.RegistryIndex, _cacheRef);
            if (LuaApi.RawGetI(L, -1, existing) == LuaApi.TypeUserdata)
            {
                LuaApi.Remove(L, -2);
                return;
            }
            // Lua clears a weak entry before it runs __gc, so the slot can still be mapped while
            // its userdata is gone. Drop the nil and the cache table, then continue with a new
            // slot.
            LuaApi.Pop(L, 2);
        }
        var slot = Allocate(value);
        var block = (Block*)LuaApi.NewUserdataUv(L, (nuint)sizeof(Block), userValues);
        block->Magic = Magic;
        block->Slot = slot;
        LuaApi.RawGetI(L, LuaApi.RegistryIndex, MetatableFor(value.GetType()));
        LuaApi.SetMetatable(L, -2);
        if (byReference)
        {
            LuaApi.RawGetI(L, LuaApi.RegistryIndex, _cacheRef);
            LuaApi.PushValue(L, -2);
            LuaApi.RawSetI(L, -2, slot);
            LuaApi.Pop(L, 1);
            // Replaces a stale mapping if there was one; Release of the old slot then sees a
            // different number and leaves this one alone.
            _slotOf[value] = slot;
        }
    }

    /// <summary>The object of the userdata at <paramref name="index"/>, or null when it is not one of ours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public object? Get(IntPtr L, int index)
    {
        var block = (Block*)LuaApi.ToUserdata(L, index);
        // The size test must come before the read of Magic, because a shorter block would be read
        // past its end. Light userdata report length 0 and fail it.
        if (block == null || LuaApi.RawLen(L, index) != (ulong)sizeof(Block) || block->Magic != Magic) return null;
        var slot = block->Slot;
        return (uint)slot < (uint)_objects.Length ? _objects[slot] : null;
    }

    /// <summary>
    /// Stays true for one of these userdata whose slot is already empty, where Get can only answer
    /// null.
    /// </summary>
    public bool IsObject(IntPtr L, int index)
    {
        var block = (Block*)LuaApi.ToUserdata(L, index);
        return block != null && LuaApi.RawLen(L, index) == (ulong)sizeof(Block) && block->Magic == Magic;
    }

    /// <summary>
    /// Forgets the objects but keeps the metatables and the Lua cache. A __gc arriving right
    /// afterwards finds its slot at or above _count and is ignored.
    /// </summary>
    public void Clear()
    {
        Array.Clear(_objects);
        _slotOf.Clear();
        _free.Clear();
        _count = 1;
    }

    public int LiveObjects => _count - 1 - _free.Count;

    private int Allocate(object value)
    {
        int slot;
        if (_free.Count > 0) slot = _free.Pop();
        else
        {
            // Slots 1 to 255 fit the first array; the next allocation with no free slot doubles it
            // to 512.
            if (_count == _objects.Length) Array.Resize(ref _objects, _objects.Length * 2);
            slot = _count++;
        }
        _objects[slot] = value;
        return slot;
    }

    private void Release(int slot)
    {
        // The unsigned cast also rejects negative slots. The null test below stops a slot from
        // entering the free stack twice, which would give two objects the same number.
        if ((uint)slot >= (uint)_count || slot == 0) return;
        var value = _objects[slot];
        if (value == null) return;
        _objects[slot] = null;
        if (_slotOf.TryGetValue(value, out var current) && current == slot) _slotOf.Remove(value);
        _free.Push(slot);
    }

    private int MetatableFor(Type type)
    {
        if (_resolved.TryGetValue(type, out var found)) return found;
        int result;
        if (!TryClassOf(type, out result)) result = DefaultMetatableRef;
        _resolved[type] = result;
        return result;
    }

    /// <summary>
    /// Nearest bound class: the base chain, then the most derived bound interface (IList before ICollection
    /// before IEnumerable), then object.
    /// </summary>
    private bool TryClassOf(Type type, out int result)
    {
        // The loop stops short of object; otherwise a bound object class would win before any
        // interface was considered.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            if (TryBuiltClass(t, out result)) return true;
        // More inherited interfaces counts as more derived: the non-generic IList has 2,
        // ICollection 1 and IEnumerable 0. On a tie the first one found stays.
        Type? best = null;
        foreach (var i in type.GetInterfaces())
            if ((_metatableOf.ContainsKey(i) || _state.Types.Contains(i)) && (best == null || i.GetInterfaces().Length > best.GetInterfaces().Length)) best = i;
        if (best != null && TryBuiltClass(best, out result)) return true;
        return TryBuiltClass(typeof(object), out result);
    }

    /// <summary>The class of <paramref name="type"/> itself, built now if it is declared and not built yet.</summary>
    private bool TryBuiltClass(Type type, out int result)
    {
        if (_metatableOf.TryGetValue(type, out result)) return true;
        if (!_state.Types.Contains(type)) return false;
        _state.Types.Build(type);
        return _metatableOf.TryGetValue(type, out result);
    }

    /// <summary>
    /// Leaves the stack as it found it, since Ref pops the finished table. The values must be weak:
    /// a strong cache would keep each userdata alive, and its slot would not be freed while the
    /// state runs.
    /// </summary>
    private void CreateCache(IntPtr L)
    {
        LuaApi.CreateTable(L, 0, 0);
        LuaApi.CreateTable(L, 0, 1);
        LuaMarshal.PushAscii(L, "__mode\0"u8);
        LuaMarshal.PushAscii(L, "v\0"u8);
        LuaApi.RawSet(L, -3);
        LuaApi.SetMetatable(L, -2);
        _cacheRef = LuaApi.Ref(L, LuaApi.RegistryIndex);
    }

    /// <summary>
    /// Exceptions become a failure result, here and in the other callbacks, because one escaping an
    /// UnmanagedCallersOnly method would end the process.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int CollectCallback(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var block = (Block*)LuaApi.ToUserdata(L, 1);
            if (block != null && block->Magic == Magic) LuaState.FromPointer(L)?.Objects.Release(block->Slot);
            return 0;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "__gc");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }

    /// <summary>
    /// Reference equality covers the same object and two empty slots; Equals then lets two
    /// separately boxed values of 5 compare equal.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int EqualsCallback(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var objects = LuaState.FromPointer(L)!.Objects;
            var a = objects.Get(L, 1);
            var b = objects.Get(L, 2);
            LuaApi.PushBoolean(L, ReferenceEquals(a, b) || (a != null && a.Equals(b)) ? 1 : 0);
            return 1;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "__eq");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int ToStringCallback(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var value = LuaState.FromPointer(L)!.Objects.Get(L, 1);
            LuaMarshal.PushString(L, value?.ToString() ?? "null");
            return 1;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "__tostring");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }

    /// <summary>
    /// IsObject makes foreign values, nil included, answer false, while an emptied slot or a dead
    /// engine object answers true.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int IsDestroyedCallback(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var objects = LuaState.FromPointer(L)!.Objects;
            var value = objects.Get(L, 1);
            var isNull = objects.IsObject(L, 1) && (value is null || value is EngineObject { IsAlive: false });
            LuaApi.PushBoolean(L, isNull ? 1 : 0);
            return 1;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "isnull");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }

    /// <summary>
    /// Tries the state's own paths before Type.GetType. An unknown name ends as null, which Push
    /// turns into nil.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int TypeOfCallback(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var state = LuaState.FromPointer(L)!;
            var path = LuaMarshal.ToStringValue(L, 1);
            state.Objects.Push(L, path == null ? null : state.TypeAtPath(path) ?? Type.GetType(path));
            return 1;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "typeof");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }
}
