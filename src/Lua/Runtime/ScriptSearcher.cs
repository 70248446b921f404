/*
 * Finds a module for require in the state's reader, compiles it directly with Lua's buffer loader
 * and returns the function with its file name. A missing script yields a text so that require can
 * continue; one that does not compile ends the search with a failure.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lua.Binding;
using Lua.Native;

namespace Lua.Runtime;

/// <summary>The <c>require</c> searcher: module "a.b" is read as "a/b" through the state's reader.</summary>
internal static unsafe class ScriptSearcher
{
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int Search(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var state = LuaState.FromPointer(L) ?? throw new InvalidOperationException("state is gone");
            var module = LuaMarshal.ToStringValue(L, 1) ?? throw new ArgumentException("module name expected");
            var path = module.Replace('.', '/');
            var bytes = state.Reader.ReadFile(path);
            if (bytes == null)
            {
                LuaMarshal.PushString(L, $"\n\tno script '{LuaScriptReader.WithExtension(path)}'");
                return 1;
            }
            var chunkName = "@" + LuaScriptReader.WithExtension(path);
            var name = LuaState.NullTerminated(chunkName);
            int status;
            // The arrays need pinning only for the call, which compiles the bytes before it
            // returns. The null mode accepts both text and precompiled chunks.
            fixed (byte* b = bytes)
            fixed (byte* n = name)
                status = LuaApi.LoadBufferX(L, b, (nuint)bytes.Length, n, null);
            if (status != LuaApi.StatusOk)
                throw new LuaException(LuaMarshal.ToStringValue(L, -1) ?? "syntax error");
            // The leading '@' tells Lua that the chunk name is a file name; it is cut off before
            // the name goes to the chunk.
            LuaMarshal.PushString(L, chunkName[1..]);
            return 2;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "require");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }
}
