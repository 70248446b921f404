/*
 * Builds a Lua module table from a ModuleDefinition. Open sorts the native functions into two
 * subtables of a parts table, registers a metatable if one is named, and passes both to embedded
 * Lua chunks through Run. The first chunk's result is the module; the definition's own script, if
 * present, receives that result and returns the final one. Slots count from the entry height:
 * parts at top + 1, metatable or nil at top + 2, results above.
 */
using System.Runtime.InteropServices;
using static Lua.Protobuf.Native.LuaApi;

namespace Lua.Protobuf.Native;

/// <summary>Opens a native module: its functions become closures over the runtime id, wrapped by module.lua.</summary>
internal static class ModuleLoader
{
    /// <summary>
    /// Held in a static field so the delegate stays reachable: Lua keeps just the raw function
    /// pointer, which dies with the delegate. The functions of a ModuleDefinition need the same
    /// lifetime.
    /// </summary>
    private static readonly KeraLua.LuaFunction CollectFunction = LuaObjects.Collect;

    public static byte[] Script(string fileName)
    {
        using Stream stream = typeof(ModuleLoader).Assembly.GetManifestResourceStream("Lua.Protobuf.Scripts." + fileName)
            ?? throw new InvalidOperationException($"missing script resource {fileName}");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }

    private static readonly byte[] ModuleScript = Script("module.lua");

    /// <summary>The opener body: leaves the module table as the single result, or returns nothing on failure.</summary>
    public static int Open(IntPtr l, ModuleDefinition definition)
    {
        try
        {
            ProtobufRuntime runtime = ProtobufRuntime.Ensure(l);
            if (lua_checkstack(l, 8) == 0)
                return 0;
            int top = lua_gettop(l);
            lua_createtable(l, 0, 2);
            lua_createtable(l, 0, definition.Functions.Count);
            lua_createtable(l, 0, 4);
            foreach (var (name, function) in definition.Functions)
            {
                PushString(l, name);
                lua_pushinteger(l, runtime.Id);
                lua_pushcclosure(l, Marshal.GetFunctionPointerForDelegate(function), 1);
                // With key and closure on top, -3 is the metamethod table and -4 the function
                // table, so "__len" goes to the former and "encode" to the latter.
                lua_rawset(l, name.StartsWith("__", StringComparison.Ordinal) ? -3 : -4);
            }
            PushString(l, "metamethods");
            lua_rotate(l, -2, 1);
            lua_rawset(l, -4);
            PushString(l, "functions");
            lua_rotate(l, -2, 1);
            lua_rawset(l, -3);
            if (definition.Metatable is { } metatableName)
            {
                lua_createtable(l, 0, 4);
                PushString(l, "__gc");
                lua_pushcclosure(l, Marshal.GetFunctionPointerForDelegate(CollectFunction), 0);
                lua_rawset(l, -3);
                PushString(l, "__name");
                PushString(l, metatableName);
                lua_rawset(l, -3);
                // SetRegistryValue consumes this copy; the original stays at top + 2 for the
                // scripts.
                lua_pushvalue(l, -1);
                LuaObjects.SetRegistryValue(l, metatableName);
            }
            else
            {
                lua_pushnil(l);
            }
            if (!Run(l, ModuleScript, "=module.lua", top + 1, top + 2, marker: true))
                return Abandon(l, top);
            if (definition.Script is { } script && !Run(l, Script(script), "=" + script, top + 3, top + 2, marker: false))
                return Abandon(l, top);
            // Moves the last result down to top + 1, so settop drops everything above it.
            lua_rotate(l, top + 1, 1);
            lua_settop(l, top + 1);
            return 1;
        }
        catch (Exception)
        {
            return 0;
        }
    }

    private static int Abandon(IntPtr l, int top)
    {
        lua_settop(l, top);
        return 0;
    }

    /// <summary>Runs a chunk with (value at a, value at b[, marker]) and leaves its one result on top.</summary>
    private static bool Run(IntPtr l, byte[] chunk, string name, int a, int b, bool marker)
    {
        if (LoadBuffer(l, chunk, name) != 0)
            return false;
        // The chunk is already pushed, so a and b must be absolute indices.
        lua_pushvalue(l, a);
        lua_pushvalue(l, b);
        if (marker)
            lua_pushlightuserdata(l, NativeCall.ErrorMarker);
        return PCall(l, marker ? 3 : 2, 1) == 0;
    }
}
