using System.Runtime.CompilerServices;
using Lua.Native;

namespace Lua.Binding;

/// <summary>
/// The boundary every managed callback crosses. A callback marks itself with <see cref="Enter"/> and
/// <see cref="Leave"/>, catches every exception and returns <see cref="Fail"/>. Through the native bridge, Fail
/// leaves the message and returns -1, and the bridge's trampoline raises it once the managed frame is gone;
/// without the bridge it returns the error marker and message, which the callback's Lua-side wrapper turns into
/// <c>error(message, 2)</c>. Either way the error is raised at the Lua caller and nothing here raises one.
/// </summary>
public static unsafe class LuaCallback
{
    /// <summary>Light userdata value that tags a failed call; never a valid pointer.</summary>
    public static readonly void* ErrorMarker = (void*)0x4C756145;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Enter(IntPtr L)
    {
        var header = Header(L);
        var previous = header->InManaged;
        header->InManaged = 1;
        return previous;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Leave(IntPtr L, int previous) => Header(L)->InManaged = previous;

    /// <summary>
    /// Pushes <paramref name="callback"/> as a Lua function: the trampoline closure through the native bridge,
    /// the bare C function otherwise (the Lua side then wraps it). <paramref name="nested"/> marks callbacks that
    /// the binding layer's own Lua code calls (accessors, indexers), whose errors belong one level further up.
    /// </summary>
    public static void PushFunction(IntPtr L, delegate* unmanaged[Cdecl]<IntPtr, int> callback, bool nested = false)
    {
        if (Header(L)->NativeCallbacks == 0)
        {
            LuaApi.PushCClosure(L, callback, 0);
            return;
        }
        LuaApi.PushLightUserdata(L, callback);
        LuaApi.PushCClosure(L, LuaBridge.Trampoline(nested), 1);
    }

    /// <summary>Leaves the message of <paramref name="exception"/> for the caller to raise; returns the callback's result.</summary>
    public static int Fail(IntPtr L, Exception exception, string where)
    {
        var state = LuaState.FromPointer(L);
        state?.RecordCallbackException(exception);
        var message = exception is LuaException lua ? lua.Message : $"{where}: {exception.Message}";
        var bridged = Header(L)->NativeCallbacks != 0;
        if (!bridged) LuaApi.PushLightUserdata(L, ErrorMarker);
        LuaMarshal.PushString(L, message);
        return bridged ? -1 : 2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static StateHeader* Header(IntPtr L) => (StateHeader*)LuaApi.ExtraSpace(L);

    /// <summary>Error for a call whose arguments match no overload.</summary>
    public static ArgumentException NoOverload(IntPtr L, string member)
    {
        var types = new string[LuaApi.GetTop(L)];
        for (var i = 0; i < types.Length; i++) types[i] = LuaMarshal.TypeName(L, i + 1);
        return new ArgumentException($"no overload of '{member}' takes ({string.Join(", ", types)})");
    }
}
