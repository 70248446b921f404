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
    private static readonly (string Name, LuaFunction Opener)[] OpenerList =
        new[] { PbModule.Definition, IoModule.Definition, ConvModule.Definition, BufferModule.Definition, SliceModule.Definition }
            .Select(Opener).ToArray();

    private static readonly (string Name, LuaFunction Opener) Protoc = Opener(ProtocModule.Definition);

    /// <summary>The openers of "pb", "pb.io", "pb.conv", "pb.buffer" and "pb.slice", in that order.</summary>
    public static IReadOnlyList<(string Name, LuaFunction Opener)> Openers => OpenerList;

    /// <summary>The opener of "protoc", the schema compiler (it requires "pb").</summary>
    public static (string Name, LuaFunction Opener) SchemaCompilerOpener => Protoc;

    private static (string, LuaFunction) Opener(ModuleDefinition definition) =>
        (definition.Name, l => ModuleLoader.Open(l, definition));

    /// <summary>Puts every opener (the pb modules and "protoc") into <c>package.preload</c>; the package library must be open.</summary>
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
            foreach (var (name, opener) in OpenerList.Append(Protoc))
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
