using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Native;

/// <summary>
/// The boundary of every managed callback. A callback never raises a Lua error itself: failures come back
/// as (marker, message, level), which the module's Lua wrapper turns into <c>error(message, level)</c>.
/// </summary>
internal static class NativeCall
{
    /// <summary>A light userdata no Lua code can forge; it only flags a failed call.</summary>
    public static readonly IntPtr ErrorMarker = new(0x7062_0001);

    public static int Run(IntPtr l, Func<IntPtr, ProtobufRuntime, int> body)
    {
        try
        {
            return body(l, ProtobufRuntime.FromUpvalue(l));
        }
        catch (ProtobufException e)
        {
            return Fail(l, e.Message, e.CarriesPosition ? 0 : 2);
        }
        catch (Exception e)
        {
            return Fail(l, "internal error: " + e.Message, 2);
        }
    }

    private static int Fail(IntPtr l, string message, int level)
    {
        if (lua_checkstack(l, 3) == 0)
            lua_settop(l, 0);
        lua_pushlightuserdata(l, ErrorMarker);
        PushString(l, message);
        lua_pushinteger(l, level);
        return 3;
    }
}
