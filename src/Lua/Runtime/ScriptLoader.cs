/*
 * Compiles scripts fetched through the state's reader and returns them to Lua as functions. Both
 * callbacks go from the reader to ChunkLoader but differ on failure: a missing module lets require
 * go on and a broken one stops it, whereas loadfile hands either back as nil and a message.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lua.Binding;
using Lua.Native;

namespace Lua.Runtime;

/// <summary>
/// Lua's script loaders, reading through the state's reader (never the disk): the <c>require</c> searcher
/// (module "a.b" is read as "a/b") and <c>loadfile</c>, on which the kernel builds <c>dofile</c>.
/// </summary>
internal static unsafe class ScriptLoader
{
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int Search(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var state = LuaState.FromPointer(L) ?? throw new InvalidOperationException("state is gone");
            var module = LuaMarshal.ToStringValue(L, 1) ?? throw new ArgumentException("module name expected");
            // Each dot becomes a slash, so 'a.b.c' reads 'a/b/c', and 'a.lua' reads 'a/lua' rather
            // than a script named a.
            var path = module.Replace('.', '/');
            var bytes = state.Reader.ReadFile(path);
            var fileName = LuaScriptReader.WithExtension(path);
            if (bytes == null)
            {
                // A string instead of a function tells require to try its next searcher; it joins
                // these texts if none succeeds.
                LuaMarshal.PushString(L, $"\n\tno script '{fileName}'");
                return 1;
            }
            if (ChunkLoader.Load(L, state, bytes, "@" + fileName, fromReader: true) != LuaApi.StatusOk)
                throw new LuaException(LuaMarshal.ToStringValue(L, -1) ?? "syntax error");
            // Second result: require passes it to the chunk as its second argument.
            LuaMarshal.PushString(L, fileName);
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

    /// <summary><c>loadfile(name)</c>: the compiled script, or nil and a message.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int LoadFile(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var state = LuaState.FromPointer(L) ?? throw new InvalidOperationException("state is gone");
            var name = LuaMarshal.ToStringValue(L, 1) ?? throw new ArgumentException("bad argument #1 (file name expected)");
            var path = LuaScriptReader.WithExtension(name.Replace('\\', '/'));
            var bytes = state.Reader.ReadFile(path);
            // StatusErrorFile only marks the missing script as a failure; in that case no message
            // is on the stack yet.
            var status = bytes == null ? LuaApi.StatusErrorFile : ChunkLoader.Load(L, state, bytes, "@" + path, fromReader: true);
            if (status == LuaApi.StatusOk) return 1;
            if (bytes == null) LuaMarshal.PushString(L, $"cannot open {path}");
            // The message is on top by now, so nil is slipped under it to give the order nil,
            // message.
            LuaApi.PushNil(L);
            LuaApi.Insert(L, -2);
            return 2;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "loadfile");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }
}
