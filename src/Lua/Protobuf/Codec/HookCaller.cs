using Lua.Protobuf.Schema;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Codec;

/// <summary>Calls the hooks of the current state (held in its extras table) through a protected call.</summary>
internal sealed class HookCaller
{
    private readonly IntPtr _l;
    private readonly int _extras;

    /// <param name="extras">Absolute stack index of the state's extras table.</param>
    public HookCaller(IntPtr l, int extras)
    {
        _l = l;
        _extras = extras;
    }

    /// <summary>
    /// Calls the hook of <paramref name="type"/> in the hook table <paramref name="slot"/> with the value at
    /// <paramref name="value"/>. True when the hook returned a value, which is then left on top of the stack.
    /// </summary>
    public bool TryCall(int slot, ProtoType type, int value)
    {
        if (lua_checkstack(_l, 4) == 0)
            throw new ProtobufException("Lua stack overflow");
        value = lua_absindex(_l, value);
        lua_rawgeti(_l, _extras, slot);
        PushString(_l, type.FullName);
        if (lua_rawget(_l, -2) != TypeFunction)
        {
            Pop(_l, 2);
            return false;
        }
        lua_rotate(_l, -2, 1);
        Pop(_l, 1);
        lua_pushvalue(_l, value);
        if (PCall(_l, 1, 1) != 0)
        {
            string message = ToText(_l, -1) ?? "error in hook";
            Pop(_l, 1);
            throw new ProtobufException(message) { CarriesPosition = true };
        }
        if (lua_type(_l, -1) == TypeNil)
        {
            Pop(_l, 1);
            return false;
        }
        return true;
    }
}
