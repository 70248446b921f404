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
    /// The top <paramref name="upvalues"/> values are popped as the callback's own upvalues (see <see cref="UpvalueIndex"/>).
    /// </summary>
    public static void PushFunction(IntPtr L, delegate* unmanaged[Cdecl]<IntPtr, int> callback, bool nested = false, int upvalues = 0)
    {
        if (Header(L)->NativeCallbacks == 0)
        {
            LuaApi.PushCClosure(L, callback, upvalues);
            return;
        }
        LuaApi.PushLightUserdata(L, callback);
        if (upvalues > 0) LuaApi.Insert(L, -upvalues - 1);
        LuaApi.PushCClosure(L, LuaBridge.Trampoline(nested), upvalues + 1);
    }

    /// <summary>The pseudo-index of upvalue <paramref name="n"/> (1-based) of the running callback, after the bridge's own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int UpvalueIndex(IntPtr L, int n) => LuaApi.RegistryIndex - n - Header(L)->NativeCallbacks;

    /// <summary>
    /// Calls, from inside a callback, the function below <paramref name="nargs"/> arguments on the stack of
    /// <paramref name="L"/> (the callback's own thread), protected and with the memory limit in force. A Lua error
    /// pops the function and arguments and throws <see cref="LuaException"/> with the Lua message.
    /// </summary>
    public static void CallLua(IntPtr L, int nargs, int nresults)
    {
        var header = Header(L);
        var previous = header->InManaged;
        header->InManaged = 0;
        int status;
        try { status = LuaApi.PCallK(L, nargs, nresults, 0, IntPtr.Zero, IntPtr.Zero); }
        finally { header->InManaged = previous; }
        if (status == LuaApi.StatusOk) return;
        var message = LuaApi.Type(L, -1) is LuaApi.TypeString or LuaApi.TypeNumber
            ? LuaMarshal.ToStringValue(L, -1)!
            : "error object is not a string";
        LuaApi.Pop(L, 1);
        throw new LuaException(message);
    }

    /// <summary>
    /// Leaves the message of <paramref name="exception"/> for the caller to raise, after <paramref name="where"/>
    /// (the member that failed) unless that is null; returns the callback's result.
    /// </summary>
    public static int Fail(IntPtr L, Exception exception, string? where)
    {
        var state = LuaState.FromPointer(L);
        state?.RecordCallbackException(exception);
        var message = exception is LuaException || where == null ? exception.Message : $"{where}: {exception.Message}";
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
