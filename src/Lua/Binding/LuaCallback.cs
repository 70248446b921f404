using System.Runtime.CompilerServices;
using Lua.Native;

namespace Lua.Binding;

/// <summary>
/// The boundary every managed callback crosses. A callback marks itself with <see cref="Enter"/> and
/// <see cref="Leave"/>, catches every exception and returns <see cref="Fail"/>: the error marker and message,
/// which the Lua-side wrapper of the function turns into <c>error(message, 2)</c>. Nothing here raises a Lua error.
/// </summary>
public static unsafe class LuaCallback
{
    /// <summary>Light userdata value that tags a failed call; never a valid pointer.</summary>
    public static readonly void* ErrorMarker = (void*)0x4C756145;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Enter(IntPtr L)
    {
        var header = (StateHeader*)LuaApi.ExtraSpace(L);
        var previous = header->InManaged;
        header->InManaged = 1;
        return previous;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Leave(IntPtr L, int previous) => ((StateHeader*)LuaApi.ExtraSpace(L))->InManaged = previous;

    /// <summary>Pushes the error marker and the message of <paramref name="exception"/>; returns the result count.</summary>
    public static int Fail(IntPtr L, Exception exception, string where)
    {
        var state = LuaState.FromPointer(L);
        state?.RecordCallbackException(exception);
        var message = exception is LuaException lua ? lua.Message : $"{where}: {exception.Message}";
        LuaApi.PushLightUserdata(L, ErrorMarker);
        LuaMarshal.PushString(L, message);
        return 2;
    }

    /// <summary>Error for a call whose arguments match no overload.</summary>
    public static ArgumentException NoOverload(IntPtr L, string member)
    {
        var types = new string[LuaApi.GetTop(L)];
        for (var i = 0; i < types.Length; i++) types[i] = LuaMarshal.TypeName(L, i + 1);
        return new ArgumentException($"no overload of '{member}' takes ({string.Join(", ", types)})");
    }
}
