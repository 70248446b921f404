using Lua.Binding;
using Lua.Native;
using Lua.Protobuf.Schema;

namespace Lua.Protobuf.Codec;

/// <summary>Calls the hooks of the current state (held in its extras table) through a protected call.</summary>
internal sealed class HookCaller
{
    private readonly IntPtr _L;
    private readonly int _extras;

    /// <param name="extras">Absolute stack index of the state's extras table.</param>
    public HookCaller(IntPtr L, int extras)
    {
        _L = L;
        _extras = extras;
    }

    /// <summary>
    /// Calls the hook of <paramref name="type"/> in the hook table <paramref name="slot"/> with the value at
    /// <paramref name="value"/>. True when the hook returned a value, which is then left on top of the stack.
    /// </summary>
    public bool TryCall(int slot, ProtoType type, int value)
    {
        if (LuaApi.CheckStack(_L, 4) == 0)
            throw new ProtobufException("Lua stack overflow");
        value = LuaApi.AbsIndex(_L, value);
        LuaApi.RawGetI(_L, _extras, slot);
        LuaMarshal.PushString(_L, type.FullName);
        if (LuaApi.RawGet(_L, -2) != LuaApi.TypeFunction)
        {
            LuaApi.Pop(_L, 2);
            return false;
        }
        LuaApi.Rotate(_L, -2, 1);
        LuaApi.Pop(_L, 1);
        LuaApi.PushValue(_L, value);
        LuaCallback.CallLua(_L, 1, 1);
        if (LuaApi.Type(_L, -1) == LuaApi.TypeNil)
        {
            LuaApi.Pop(_L, 1);
            return false;
        }
        return true;
    }
}
