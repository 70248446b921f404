/*
 * Passes a script's exit request to the host as a number, after which the script carries on
 * running. Native Lua calls Exit directly, so the whole body sits between LuaCallback.Enter and
 * Leave, and any exception becomes a Lua failure through LuaCallback.Fail.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lua.Binding;
using Lua.Native;

namespace Lua.Runtime;

/// <summary><c>os.exit([code])</c> for game code: asks the host to quit (see <see cref="LuaState.QuitRequested"/>) and returns.</summary>
internal static class ExitRequest
{
    /// <summary>
    /// A managed exception must not escape into native code, hence the catch of every type.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int Exit(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var state = LuaState.FromPointer(L) ?? throw new InvalidOperationException("state is gone");
            // Follows standard os.exit for booleans: true means success, 0, and false means 1. A
            // missing or nil argument also gives 0.
            var code = LuaApi.Type(L, 1) switch
            {
                LuaApi.TypeNone or LuaApi.TypeNil => 0,
                LuaApi.TypeBoolean => LuaApi.ToBoolean(L, 1) != 0 ? 0 : 1,
                _ => LuaMarshal.ToInt32(L, 1),
            };
            state.RequestQuit(code);
            return 0;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "os.exit");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }
}
