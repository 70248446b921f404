using Lua.Binding;
using Lua.Native;

namespace Lua;

/// <summary>A Lua table held by managed code; reads and writes are raw (no metamethods run).</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaState state, IntPtr L, int index) : base(state, L, index)
    {
    }

    public object? this[object key]
    {
        get
        {
            var L = PushForCall();
            try
            {
                LuaMarshal.PushAny(L, key);
                LuaApi.RawGet(L, -2);
                return LuaMarshal.ToAny(L, -1);
            }
            finally
            {
                LuaApi.Pop(L, 2);
            }
        }
        set
        {
            var L = PushForCall();
            try
            {
                LuaMarshal.PushAny(L, key);
                LuaMarshal.PushAny(L, value);
                LuaApi.RawSet(L, -3);
            }
            finally
            {
                LuaApi.Pop(L, 1);
            }
        }
    }

    /// <summary>The raw value at <paramref name="key"/> converted as a bound call converts an argument of type <typeparamref name="T"/> (a vector from its x, y, z fields).</summary>
    public T Get<T>(object key)
    {
        var L = PushForCall();
        try
        {
            LuaMarshal.PushAny(L, key);
            LuaApi.RawGet(L, -2);
            return LuaMarshal.To<T>(L, -1);
        }
        finally
        {
            LuaApi.Pop(L, 2);
        }
    }

    /// <summary>The border of the sequence part (the raw length operator).</summary>
    public int Length
    {
        get
        {
            var L = PushForCall();
            var length = (int)LuaApi.RawLen(L, -1);
            LuaApi.Pop(L, 1);
            return length;
        }
    }

    public override string ToString() => $"table: 0x{Pointer:x}";
}
