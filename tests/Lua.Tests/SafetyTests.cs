/*
 * Runs chunks that loop forever, exhaust memory, load bytecode or reach for the disk, and checks
 * that each ends in a LuaException with a telling message. Limits come from LuaStateOptions: an
 * instruction budget, a memory limit and a switch for binary chunks. Other tests pin what must
 * keep working beside those limits: the remaining standard library, text loading, os.exit as a
 * request to the host, and the protobuf modules. Bytecode cases serve their bytes through
 * BytesReader, so they do not depend on files on disk.
 */
using Lua.Protobuf;

namespace Lua.Tests;

/// <summary>Hostile chunks end in a clear Lua error and leave the state (and the process) working.</summary>
public sealed class SafetyTests
{
    /// <summary>
    /// Tests derive their own options from this record using with, which copies it, so the shared
    /// instance stays unchanged.
    /// </summary>
    private static readonly LuaStateOptions Budgeted = new() { InstructionBudget = 5_000_000 };

    /// <summary>
    /// Each pair is a chunk and a fragment its error message must contain. The endless loops cover
    /// plain code, tail calls, a coroutine and a sort comparator, so the budget has to hold in each
    /// of these.
    /// </summary>
    public static TheoryData<string, string> HostileChunks => new()
    {
        // A damaged precompiled chunk would crash the process: binary chunks from strings never load.
        { "local d = string.dump(function(a) return a + 1 end) assert(load(d:sub(1, 40) .. string.rep('\\255', #d - 40)))(1)", "attempt to load a binary chunk" },
        { "assert(load(string.dump(function() end), 'dumped', 'b'))", "attempt to load a binary chunk" },
        { "os.execute('echo hi')", "field 'execute'" },
        { "io.popen('ls')", "field 'popen'" },
        { "io.open('/etc/hostname')", "field 'open'" },
        { "for l in io.lines('/etc/hostname') do end", "field 'lines'" },
        { "os.remove('/tmp/x')", "field 'remove'" },
        { "package.loadlib('libc.so.6', 'system')", "field 'loadlib'" },
        { "dofile('/etc/hostname')", "cannot open /etc/hostname.lua" },
        { "dofile()", "bad argument #1" },
        { "local s = string.rep('x', 1 << 30)", "not enough memory" },
        { "local t = {} while true do t[#t + 1] = {} end", "not enough memory" },
        { "while true do end", "instruction budget exceeded" },
        { "local function f() return f() end f()", "instruction budget exceeded" },
        { "coroutine.wrap(function() local n = 0 while true do n = n + 1 end end)()", "instruction budget exceeded" },
        { "local t = {} for i = 1, 100 do t[i] = tostring(i) end while true do table.sort(t, function(a, b) return a > b end) end", "instruction budget exceeded" },
    };

    [Theory]
    [MemberData(nameof(HostileChunks))]
    public void Hostile_chunks_raise_a_clear_Lua_error_and_the_state_goes_on(string chunk, string message)
    {
        // The limit is 64 MiB, so the string.rep case, which asks for 1 GiB, fails on one
        // allocation, while the table case gets there by many small ones.
        using var lua = new LuaState(Budgeted with { MemoryLimit = 64 * 1024 * 1024 });

        var error = Assert.Throws<LuaException>(() => lua.DoString(chunk, "hostile"));

        Assert.Contains(message, error.Message);
        // Collecting first frees what the failed chunk left behind, so the next chunk has room
        // under the same memory limit.
        lua.Collect();
        // A small chunk that allocates a string and calls the library shows the state still works:
        // "100" has length 3.
        Assert.Equal(new object?[] { 3L }, lua.DoString("return #tostring(100)"));
    }

    [Fact]
    public void Game_code_keeps_the_harmless_standard_library_and_text_loading()
    {
        using var lua = new LuaState(Budgeted);

        // The values come back in order: the count of removed names, eight results from harmless
        // functions, and the message from a failed load. f sees the global x and returns 42, while
        // g reads y from the environment table passed to load.
        var results = lua.DoString("""
            local gone = {}
            for _, name in ipairs { "os.execute", "os.exit", "os.remove", "os.rename", "os.tmpname", "os.getenv",
                "os.setlocale", "io.open", "io.lines", "io.input", "io.output", "io.tmpfile", "io.popen", "io.read",
                "package.loadlib", "package.searchpath" } do
              local lib, key = name:match("(%a+)%.(%a+)")
              if _G[lib][key] == nil then gone[#gone + 1] = name end
            end
            x = 41
            local f = load("return x + 1")
            local g = load("return y", "env", "bt", { y = "own env" })
            return #gone, type(os.time()), type(os.clock()), os.date("!%Y", 0), type(io.write), f(), g(),
              ("  trim  "):match("^%s*(.-)%s*$"), (("a,b,c"):gsub(",", ";")), select(2, load("x x"))
            """);

        // Sixteen names are probed and fifteen are nil; os.exit is the one that stays, because it
        // asks the host to quit.
        Assert.Equal(15L, results[0]);
        Assert.Equal(new object?[] { "number", "number", "1970", "function", 42L, "own env", "trim", "a;b;c" }, results[1..9]);
        Assert.Contains("syntax error", (string)results[9]!);
    }

    [Fact]
    public void The_host_refuses_binary_chunks_given_as_strings()
    {
        using var lua = new LuaState(new LuaStateOptions { AllowBinaryChunks = true });

        // The text begins with Lua's bytecode signature, ESC followed by "Lua". AllowBinaryChunks
        // is on, so the refusal comes from the chunk being a string, not from the option.
        var error = Assert.Throws<LuaException>(() => lua.DoString("\u001bLua\u0054\u0000garbage", "dumped"));

        Assert.Equal("attempt to load a binary chunk 'dumped' (only text chunks are allowed)", error.Message);
    }

    [Theory]
    [InlineData(false, false, "attempt to load a binary chunk 'compiled.lua'")]
    [InlineData(true, false, null)]
    [InlineData(true, true, "binary chunk 'compiled.lua' was not built for this Lua")]
    public void Binary_chunks_served_by_the_reader_load_only_when_allowed_and_built_for_this_Lua(bool allow, bool otherVersion, string? message)
    {
        byte[] compiled;
        // The bytecode leaves Lua as hex text because a .NET string would not keep arbitrary bytes
        // intact. Element 0 is the text; gsub also returns a count, which is ignored.
        using (var compiler = new LuaState())
            compiled = Convert.FromHexString((string)compiler.DoString("return (string.dump(load('return 42')):gsub('.', function(c) return ('%02x'):format(c:byte()) end))")[0]!);
        // Index 4 follows the four-byte signature and holds the Lua version, so this marks the
        // chunk as built for 5.3.
        if (otherVersion) compiled[4] = 0x53;
        using var lua = new LuaState(new LuaStateOptions { AllowBinaryChunks = allow });
        lua.Reader = new BytesReader("compiled.lua", compiled);

        // Covers three ways in from Lua and one from the host. Recording the exceptions, instead
        // of stopping at the first, lets the same expectation be checked for all four.
        var outcomes = new[] { "return (require 'compiled')", "return dofile('compiled')", "return assert(loadfile('compiled.lua'))()" }
            .Select(chunk => Record.Exception(() => lua.DoString(chunk)))
            .Append(Record.Exception(() => lua.DoFile("compiled")))
            .ToArray();

        foreach (var outcome in outcomes)
        {
            // A null message marks the case in which loading must succeed.
            if (message == null) Assert.Null(outcome);
            else Assert.Contains(message, Assert.IsType<LuaException>(outcome).Message);
        }
    }

    [Fact]
    public void Os_exit_asks_the_host_to_quit_and_returns()
    {
        using var lua = new LuaState();
        var codes = new List<int>();

        // Called before anyone subscribes: the request must then pass without an error and add no
        // code to the list.
        lua.DoString("os.exit()");
        lua.QuitRequested += (_, e) => codes.Add(e.ExitCode);
        var after = lua.DoString("os.exit(3) os.exit(true) os.exit(false) return 'still running'");

        // A number is passed on as it is, true becomes 0 and false becomes 1. Three codes from one
        // chunk also prove that os.exit returns.
        Assert.Equal([3, 0, 1], codes);
        Assert.Equal("still running", after[0]);
        Assert.Contains("bad argument", Assert.Throws<LuaException>(() => lua.DoString("os.exit('now')")).Message);
    }

    [Fact]
    public void The_budget_is_per_call_from_the_host()
    {
        using var lua = new LuaState(new LuaStateOptions { InstructionBudget = 100_000 });
        lua.DoString("function spin(n) for i = 1, n do end end");
        using var spin = lua.GetFunction("spin")!;

        // Fifty calls of 10,000 iterations add up to 500,000, well over the budget of 100,000, so
        // this passes only if the count starts again with each call.
        for (var i = 0; i < 50; i++) spin.Call(10_000);

        Assert.Contains("instruction budget exceeded", Assert.Throws<LuaException>(() => spin.Call(1_000_000)).Message);
        // An exhausted budget must not carry over into the next call.
        spin.Call(10_000);
    }

    [Fact]
    public void Protobuf_modules_work_without_the_disk()
    {
        using var lua = new LuaState();
        ProtobufModules.Register(lua);

        // select(2, ...) skips the first result and keeps the error message that follows it. The
        // proto3 schema is loaded from text, so encoding and decoding need no file.
        var results = lua.DoString("""
            local pio, pb, protoc = require "pb.io", require "pb", require "protoc"
            assert(protoc:load('syntax = "proto3"; message M { int32 a = 1; }', "m.proto"))
            return select(2, pio.read("/etc/hostname")), select(2, pio.read()), select(2, pio.dump("/tmp/pbio", "x")),
              select(2, pb.loadfile("/etc/hostname")), pb.decode("M", pb.encode("M", { a = 5 })).a,
              select(2, pcall(protoc.loadfile, protoc, "other.proto"))
            """);

        // The first four results are the refusals from pio.read with and without a path, pio.dump
        // and pb.loadfile.
        Assert.All(results[..4], r => Assert.EndsWith("file access is not available to game code", (string)r!));
        Assert.Equal(5L, results[4]);
        Assert.Contains("cannot open other.proto", (string)results[5]!);
    }

    private sealed class BytesReader(string name, byte[] bytes) : LuaScriptReader
    {
        /// <summary>
        /// Adding the extension first lets 'compiled' and 'compiled.lua' find the same bytes; null
        /// tells the caller there is no such script.
        /// </summary>
        public override byte[]? ReadFile(string fileName) => WithExtension(fileName) == name ? bytes : null;
    }
}
