using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lua.Native;

namespace Lua.Binding;

/// <summary>
/// Functions of hand-written native modules: managed static functions that Lua reaches through one callback
/// carrying them as an upvalue. They follow the callback rules: they throw and never raise; the exception's
/// message is raised at the Lua caller as it is.
/// </summary>
public static unsafe class LuaNativeModule
{
    /// <summary>Runs <paramref name="body"/> behind the callback boundary (the body of a module opener).</summary>
    public static int Run(IntPtr L, delegate*<IntPtr, int> body)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            return body(L);
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, null);
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }

    /// <summary>Pushes <paramref name="function"/> as a Lua function (with its Lua-side wrapper when the state has no native bridge).</summary>
    public static void PushFunction(IntPtr L, delegate*<IntPtr, int> function)
    {
        LuaApi.PushLightUserdata(L, function);
        LuaCallback.PushFunction(L, &Dispatch, upvalues: 1);
        if (LuaMarshal.State(L).UsesNativeBridge) return;
        LuaMarshal.State(L).PushKernelFunction(L, "wrap\0"u8);
        LuaApi.Insert(L, -2);
        LuaApi.PushInteger(L, -1);
        LuaApi.PushInteger(L, 0);
        LuaCallback.CallLua(L, 3, 1);
    }

    /// <summary>Sets <c>t[name]</c> to <paramref name="function"/> in the table at <paramref name="table"/>.</summary>
    public static void SetFunction(IntPtr L, int table, string name, delegate*<IntPtr, int> function)
    {
        table = LuaApi.AbsIndex(L, table);
        LuaMarshal.PushString(L, name);
        PushFunction(L, function);
        LuaApi.RawSet(L, table);
    }

    /// <summary>
    /// Makes the table at <paramref name="metatable"/> the metatable of every <paramref name="type"/> object pushed
    /// into this state, adding <c>__name</c> and the <c>__gc</c> that releases the object.
    /// </summary>
    public static void SetObjectMetatable(IntPtr L, int metatable, Type type, string name)
    {
        var objects = LuaMarshal.State(L).Objects;
        metatable = LuaApi.AbsIndex(L, metatable);
        LuaMarshal.PushAscii(L, "__name\0"u8);
        LuaMarshal.PushString(L, name);
        LuaApi.RawSet(L, metatable);
        LuaMarshal.PushAscii(L, "__gc\0"u8);
        LuaApi.RawGetI(L, LuaApi.RegistryIndex, objects.DefaultMetatableRef);
        LuaMarshal.PushAscii(L, "__gc\0"u8);
        LuaApi.RawGet(L, -2);
        LuaApi.Remove(L, -2);
        LuaApi.RawSet(L, metatable);
        LuaApi.PushValue(L, metatable);
        objects.RegisterClass(type, LuaApi.Ref(L, LuaApi.RegistryIndex));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Dispatch(IntPtr L) =>
        Run(L, (delegate*<IntPtr, int>)LuaApi.ToUserdata(L, LuaCallback.UpvalueIndex(L, 1)));
}
