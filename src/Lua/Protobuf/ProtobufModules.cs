using KeraLua;
using Lua.Protobuf.Modules;
using Lua.Protobuf.Native;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf;

using LuaFunction = KeraLua.LuaFunction;

/// <summary>
/// The native protobuf modules "pb", "pb.io", "pb.conv", "pb.buffer", "pb.slice" and the schema compiler
/// "protoc", as openers for <c>package.preload</c>. The opener delegates live in static fields, so they stay
/// valid for the life of every state they are registered in.
/// </summary>
public static class ProtobufModules
{
    private static readonly ModuleDefinition[] Definitions =
    [
        PbModule.Definition,
        IoModule.Definition,
        ConvModule.Definition,
        BufferModule.Definition,
        SliceModule.Definition,
        ProtocModule.Definition,
    ];

    private static readonly (string Name, LuaFunction Opener)[] OpenerList =
        Definitions.Select(d => (d.Name, (LuaFunction)(l => ModuleLoader.Open(l, d)))).ToArray();

    /// <summary>Module names and their openers, in registration order (the pb modules first, then "protoc").</summary>
    public static IReadOnlyList<(string Name, LuaFunction Opener)> Openers => OpenerList;

    /// <summary>Puts every opener into <c>package.preload</c>; the package library must be open.</summary>
    public static void Register(KeraLua.Lua state)
    {
        ArgumentNullException.ThrowIfNull(state);
        IntPtr l = state.Handle;
        int top = lua_gettop(l);
        try
        {
            if (lua_checkstack(l, 4) == 0)
                throw new InvalidOperationException("Lua stack overflow");
            LuaObjects.PushRegistryValue(l, "_PRELOAD");
            if (lua_type(l, -1) != TypeTable)
                throw new InvalidOperationException("the package library is not open in this Lua state");
            foreach (var (name, opener) in OpenerList)
            {
                PushString(l, name);
                lua_pushcclosure(l, System.Runtime.InteropServices.Marshal.GetFunctionPointerForDelegate(opener), 0);
                lua_rawset(l, -3);
            }
        }
        finally
        {
            lua_settop(l, top);
        }
    }
}
