using System.Runtime.InteropServices;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Native;

/// <summary>Managed objects held by full userdata: a GC handle in the block, a per-type metatable, <c>__gc</c> frees it.</summary>
internal static class LuaObjects
{
    public static void Push(IntPtr l, object target, string metatable, int userValues = 0)
    {
        IntPtr block = lua_newuserdatauv(l, (UIntPtr)IntPtr.Size, userValues);
        Marshal.WriteIntPtr(block, GCHandle.ToIntPtr(GCHandle.Alloc(target)));
        PushRegistryValue(l, metatable);
        lua_setmetatable(l, -2);
    }

    public static T? Get<T>(IntPtr l, int index, string metatable) where T : class
    {
        if (lua_type(l, index) != TypeUserData || lua_getmetatable(l, index) == 0)
            return null;
        PushRegistryValue(l, metatable);
        bool matches = lua_rawequal(l, -1, -2) != 0;
        Pop(l, 2);
        if (!matches)
            return null;
        IntPtr handle = Marshal.ReadIntPtr(lua_touserdata(l, index));
        return handle == IntPtr.Zero ? null : GCHandle.FromIntPtr(handle).Target as T;
    }

    /// <summary>The <c>__gc</c> of every object metatable.</summary>
    public static int Collect(IntPtr l)
    {
        IntPtr block = lua_touserdata(l, 1);
        if (block == IntPtr.Zero)
            return 0;
        IntPtr handle = Marshal.ReadIntPtr(block);
        if (handle != IntPtr.Zero)
        {
            Marshal.WriteIntPtr(block, IntPtr.Zero);
            GCHandle.FromIntPtr(handle).Free();
        }
        return 0;
    }

    public static void PushRegistryValue(IntPtr l, string key)
    {
        PushString(l, key);
        lua_rawget(l, RegistryIndex);
    }

    /// <summary>Sets registry[key] to the value on top of the stack, popping it.</summary>
    public static void SetRegistryValue(IntPtr l, string key)
    {
        PushString(l, key);
        lua_rotate(l, -2, 1);
        lua_rawset(l, RegistryIndex);
    }
}
