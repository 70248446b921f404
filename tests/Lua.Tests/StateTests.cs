/*
 * Exercises a LuaState from the host's side: finding scripts through a reader or search paths,
 * running chunks, calling functions by path, preloading native openers and releasing references.
 * Scripts mostly come from small in-memory readers, so a test can count requests or make reading
 * fail. Several tests also check what remains afterwards, such as an empty Lua stack after errors
 * or references that die with their state.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lua.Binding;
using Lua.Native;

namespace Lua.Tests;

public sealed unsafe class StateTests
{
    [Fact]
    public void Require_turns_dots_into_slashes_and_loads_each_module_once()
    {
        using var lua = new LuaState();
        var reader = new DictionaryReader(new()
        {
            ["Init/GameConst.lua"] = "loads = (loads or 0) + 1; return { answer = 42 }",
        });
        lua.Reader = reader;

        var results = lua.DoString("local a = require 'Init.GameConst'; local b = require 'Init.GameConst'; return a.answer, a == b, loads");

        Assert.Equal(new object?[] { 42L, true, 1L }, results);
        // The dotted name reaches the reader with a slash and no extension, and only once, since
        // the second require is answered from package.loaded.
        Assert.Equal(["Init/GameConst"], reader.Requests);
    }

    [Fact]
    public void DoFile_and_require_read_the_same_entry()
    {
        using var lua = new LuaState();
        lua.Reader = new DictionaryReader(new() { ["Init/GEvent.lua"] = "count = (count or 0) + 1" });

        lua.DoFile("Init/GEvent.lua");
        lua.DoString("require 'Init.GEvent'");

        // DoFile does not mark the module as loaded, so require runs the entry again and the count
        // reaches 2.
        Assert.Equal(2L, lua.GetGlobal("count"));
    }

    [Fact]
    public void Missing_module_and_throwing_reader_become_Lua_errors()
    {
        using var lua = new LuaState();
        lua.Reader = new ThrowingReader();

        var error = Assert.Throws<LuaException>(() => lua.DoString("require 'nope'", "caller"));

        Assert.Contains("File 'nope.lua' not loaded.", error.Message);
        // The reader's own exception survives the trip through Lua as the inner exception, beside
        // the Lua traceback.
        Assert.IsType<InvalidOperationException>(error.InnerException);
        Assert.Contains("stack traceback", error.LuaTraceback);
    }

    [Fact]
    public void Unknown_module_lists_the_script_name()
    {
        using var lua = new LuaState();
        lua.Reader = new DictionaryReader([]);

        var error = Assert.Throws<LuaException>(() => lua.DoString("require 'a.b'"));

        Assert.Contains("no script 'a/b.lua'", error.Message);
    }

    [Fact]
    public void Search_paths_serve_loose_files_and_nothing_outside_them()
    {
        var folder = Directory.CreateTempSubdirectory("lua-search");
        try
        {
            // The search path is a subfolder, so outside.lua really exists one level above it. A
            // null result below then means the path was refused, not that the file was missing.
            var scripts = Directory.CreateDirectory(Path.Combine(folder.FullName, "scripts"));
            Directory.CreateDirectory(Path.Combine(scripts.FullName, "misc"));
            File.WriteAllText(Path.Combine(scripts.FullName, "misc", "loose.lua"), "return 'from disk'");
            File.WriteAllText(Path.Combine(folder.FullName, "outside.lua"), "return 'escaped'");
            using var lua = new LuaState();
            lua.Reader = new LuaScriptReader();
            // The same folder is added twice, with different slashes, and must end up as a single
            // search path.
            lua.AddSearchPath(scripts.FullName.Replace('/', '\\'));
            lua.AddSearchPath(scripts.FullName);

            // The parentheses cut require to one value; without them Lua 5.4 also returns the
            // loader data.
            Assert.Equal(new object?[] { "from disk" }, lua.DoString("return (require 'misc.loose')"));
            Assert.Single(lua.Reader.SearchPaths);
            Assert.Null(lua.Reader.ReadFile("../outside"));
            // An absolute path must not get round the search folders either, whether through the
            // reader or through require.
            Assert.Null(lua.Reader.ReadFile(Path.Combine(folder.FullName, "outside")));
            Assert.Throws<LuaException>(() => lua.DoString($"require('{Path.Combine(folder.FullName, "outside")}')"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A null or empty name falls back to "chunk"; any other name becomes the source unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, "chunk")]
    [InlineData("", "chunk")]
    [InlineData("my/chunk", "my/chunk")]
    public void DoString_runs_once_under_its_chunk_name(string? name, string expected)
    {
        using var lua = new LuaState();

        lua.DoString("runs = (runs or 0) + 1; where = debug.getinfo(1, 'S').source", name);

        Assert.Equal(1L, lua.GetGlobal("runs"));
        Assert.Equal(expected, lua.GetGlobal("where"));
    }

    [Fact]
    public void Every_state_has_the_binding_kernel_with_its_source_name_and_lines_whether_compiled_or_loaded_compiled()
    {
        // The first state of the process compiles the kernel; later ones load what it compiled.
        for (var i = 0; i < 2; i++)
        {
            using var lua = new LuaState();
            PlatformBindings.Register(lua); // declaring types gives _G the kernel's lookup metatable
            // The kernel's lookup function is reached through the metatable of _G. Its active
            // lines are counted because bytecode stripped of debug information would have none.
            var info = lua.DoString("""
                local f = getmetatable(_G).__index
                local lines = 0
                for _ in pairs(debug.getinfo(f, 'L').activelines) do lines = lines + 1 end
                return debug.getinfo(f, 'S').source, lines
                """);
            Assert.Equal("=[binding]", info[0]);
            Assert.True((long)info[1]! > 0, "line information kept");
            Assert.Equal("String", lua.DoString("return Binding.typeof(System.String).Name")[0]);
        }
    }

    [Fact]
    public void Errors_carry_message_and_traceback_and_leave_the_stack_clean()
    {
        using var lua = new LuaState();
        lua.DoString("function fail(x) error('bad ' .. x) end");

        var error = Assert.Throws<LuaException>(() => lua.DoString("fail('input')", "caller"));
        var syntax = Assert.Throws<LuaException>(() => lua.DoString("this is not lua", "broken"));

        // The position names the chunk that defined fail, which had no name, and not "caller",
        // where the call was made.
        Assert.Equal("[string \"chunk\"]:1: bad input", error.Message);
        Assert.Contains("in function 'fail'", error.LuaTraceback);
        Assert.Contains("broken", syntax.Message);
        // Both the runtime error and the syntax error must leave nothing on the stack, or repeated
        // failures would fill it.
        Assert.Equal(0, LuaApi.GetTop(lua.Handle));
    }

    [Fact]
    public void Functions_are_found_by_dotted_path_and_called_with_converted_arguments()
    {
        using var lua = new LuaState();
        lua.DoString("GameLoader = { EnterHome = function(a, b, c) got = { a, b, c } return a + 1, b end }");

        using var function = lua.GetFunction("GameLoader.EnterHome")!;
        var results = function.CallArgs(41, "two", new byte[] { 0, 255 });

        Assert.Equal(new object?[] { 42L, "two" }, results);
        // The byte array arrives as a Lua string of length 2, with its zero byte kept. This has to
        // run before the next EnterHome call, which overwrites got.
        Assert.Equal(new object?[] { 2L, 0L, 255L }, lua.DoString("return #got[3], got[3]:byte(1, 2)"));
        Assert.Null(lua.GetFunction("GameLoader.Missing"));
        Assert.Null(lua.GetFunction("Nope.EnterHome"));
        Assert.True(lua.CallFunction("GameLoader.EnterHome", 1, 2));
        // CallFunction reports a missing function by returning false, where GetFunction returns
        // null.
        Assert.False(lua.CallFunction("GameLoader.Gone"));
    }

    [Fact]
    public void Preloaded_openers_run_on_first_require()
    {
        using var lua = new LuaState();
        using (var batch = lua.BeginPreload())
        {
            batch.Add("pb.test", &OpenTestModule);
        }
        lua.SetTop(0);

        // The opener's table must be both the result of require and the entry in package.loaded.
        Assert.Equal(new object?[] { 7L, true }, lua.DoString("local m = require 'pb.test' return m.value, package.loaded['pb.test'] == m"));
    }

    /// <summary>
    /// Matches the C signature of a Lua function: cdecl, taking the state and returning the number
    /// of results.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Opener(IntPtr L);

    /// <summary>
    /// Held in a static field so the garbage collector cannot free the delegate while Lua still has
    /// its native pointer. A lambda passed directly could be collected before require calls it.
    /// </summary>
    private static readonly Opener s_delegateOpener = L =>
    {
        LuaMarshal.PushString(L, "from a delegate");
        return 1;
    };

    [Fact]
    public void Openers_given_as_delegate_pointers_work_too()
    {
        using var lua = new LuaState();
        lua.BeginPreload().Add("pb.io", Marshal.GetFunctionPointerForDelegate(s_delegateOpener)).Dispose();

        Assert.Equal(new object?[] { "from a delegate" }, lua.DoString("return (require 'pb.io')"));
    }

    /// <summary>
    /// UnmanagedCallersOnly allows the address to be taken with &amp; and handed to native code;
    /// managed code cannot call the method directly.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OpenTestModule(IntPtr L)
    {
        LuaApi.CreateTable(L, 0, 1);
        LuaMarshal.PushAscii(L, "value\0"u8);
        LuaApi.PushInteger(L, 7);
        // With key and value pushed, the table is at -3. RawSet pops both, so the table is on top
        // as the one result.
        LuaApi.RawSet(L, -3);
        return 1;
    }

    [Fact]
    public void Released_and_disposed_references_are_not_alive()
    {
        // Declared without using because the test disposes the state itself, to see what happens
        // to a live reference.
        var lua = new LuaState();
        lua.DoString("function f() end");
        var kept = lua.GetFunction("f")!;
        var same = lua.GetFunction("f")!;
        var released = lua.GetFunction("f")!;

        released.Dispose();
        Assert.Equal(kept.Name, same.Name);
        // Separate references to the same function compare equal, yet each is released on its own:
        // disposing of one leaves the others alive.
        Assert.Equal(kept, same);
        Assert.True(kept.IsAlive);
        Assert.False(released.IsAlive);
        Assert.Throws<ObjectDisposedException>(() => released.Call());

        lua.Dispose();
        Assert.False(kept.IsAlive);
        Assert.Throws<ObjectDisposedException>(() => kept.Call());
    }

    private sealed class ThrowingReader : LuaScriptReader
    {
        /// <summary>
        /// Fails on every request and puts the full script name in the message, so 'nope' is
        /// reported as 'nope.lua'.
        /// </summary>
        public override byte[]? ReadFile(string fileName) =>
            throw new InvalidOperationException($"File '{WithExtension(fileName)}' not loaded.");
    }
}
