/*
 * Checks that reloading a Lua module swaps its code while the scripts that required it keep
 * working. The scripts live in a dictionary that the state's reader looks into, so a test edits a
 * module by storing new text under its path and then calls ReloadModule. The constructor loads
 * version one and leaves two globals: Held, the module table a user keeps, and Events, where the
 * module hooks record their calls.
 */
using Engine.Logging;

namespace Lua.Tests;

public sealed class ModuleReloadTests : IDisposable
{
    /// <summary>
    /// Bump is a local function that reaches the table through the local Counter, so a reload has
    /// to keep that captured variable and the table users hold in step.
    /// </summary>
    private const string CounterV1 = """
        local Counter = { count = 0 }
        local function Bump() Counter.count = Counter.count + 1 end
        function Counter.Add() Bump(); return 'v1' end
        function Counter.Old() return 'old' end
        function Counter.OnBeforeReload() Events[#Events + 1] = 'before v1'; return { count = Counter.count } end
        return Counter
        """;

    /// <summary>
    /// The different start value and step show which code ran: 100 + 10 gives 110. Old and
    /// OnBeforeReload are left out on purpose, so that their removal can be checked.
    /// </summary>
    private const string CounterV2 = """
        local Counter = { count = 100, version = 2 }
        local function Bump() Counter.count = Counter.count + 10 end
        function Counter.Add() Bump(); return 'v2' end
        function Counter.OnReload(saved) Events[#Events + 1] = 'after v2 saw ' .. tostring(saved and saved.count) end
        return Counter
        """;

    private readonly Dictionary<string, string> _scripts = new() { ["Game/Counter.lua"] = CounterV1 };
    private readonly LuaState _lua = new();

    public ModuleReloadTests()
    {
        _lua.Reader = new DictionaryReader(_scripts);
        // Add runs once here, so every test starts with Held.count at 1 and no events.
        _lua.DoString("""
            Events = {}
            Held = require('Game/Counter')
            assert(Held.Add() == 'v1' and Held.count == 1)
            """);
    }

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void A_changed_module_runs_again_in_the_table_its_users_hold_and_its_hooks_carry_state_over()
    {
        _scripts["Game/Counter.lua"] = CounterV2;

        Assert.True(_lua.ReloadModule("Game/Counter.lua"));

        // The old hook returns { count = 1 } and the new OnReload receives it, hence 'saw 1'. The
        // count still becomes 100, because the new code sets that field itself.
        _lua.DoString("""
            local again = require('Game/Counter')
            assert(again == Held, 'the module keeps its identity')
            assert(table.concat(Events, ';') == 'before v1;after v2 saw 1', table.concat(Events, ';'))
            -- the state the new code does not set is kept only where the new table has no value of its own
            assert(Held.count == 100 and Held.version == 2, tostring(Held.count))
            assert(Held.Add() == 'v2')
            assert(Held.count == 110, 'the new local functions write to the table users hold: ' .. tostring(Held.count))
            assert(Held.Old == nil, 'a function the new code dropped is gone')
            assert(Held.OnBeforeReload == nil)
            """);
    }

    [Theory]
    [InlineData("local Counter = {\nfunction Counter.Add() end", "Game/Counter.lua:2:")]
    [InlineData("local Counter = {}\nlocal x = nil\nx.y = 1\nreturn Counter", "Game/Counter.lua:3:")]
    public void A_script_that_does_not_compile_or_fails_is_reported_with_file_and_line_and_the_old_code_stays(string broken, string position)
    {
        _scripts["Game/Counter.lua"] = broken;

        var error = Assert.Throws<LuaException>(() => _lua.ReloadModule("Game/Counter.lua"));

        Assert.StartsWith(position, error.Message);
        // The count goes from the constructor's 1 to 2, so both the old functions and their state
        // survived the failed reload.
        _lua.DoString("""
            assert(require('Game/Counter') == Held)
            assert(#Events == 0, 'no hook ran')
            assert(Held.Add() == 'v1' and Held.count == 2 and Held.Old() == 'old')
            """);
    }

    [Fact]
    public void A_failing_OnReload_is_logged_with_its_line_after_the_new_code_is_in()
    {
        _scripts["Game/Counter.lua"] = "local Counter = {}\nfunction Counter.Add() return 'v3' end\nfunction Counter.OnReload() error('cannot refresh') end\nreturn Counter";
        using var log = new LogCapture(currentThreadOnly: true);

        // A failing OnReload does not undo the reload: the call still returns true and the error
        // goes to the log.
        Assert.True(_lua.ReloadModule("Game/Counter.lua"));

        Assert.Contains(log.MessagesOf(LogType.Error), m => m.Contains("Game/Counter.lua was reloaded, but its OnReload failed: Game/Counter.lua:3: cannot refresh", StringComparison.Ordinal));
        _lua.DoString("assert(Held.Add() == 'v3')");
    }

    [Fact]
    public void A_module_nobody_required_is_not_run_and_a_module_under_a_dotted_name_is_found()
    {
        _scripts["Game/Unused.lua"] = "Events[#Events + 1] = 'unused ran'";
        _scripts["UI/Panel.lua"] = "return function() return 'panel v1' end";
        _lua.DoString("Panel = require('UI.Panel')");
        // The text changes only after the require, so the state has already loaded v1 when the
        // reload reads v2.
        _scripts["UI/Panel.lua"] = "return function() return 'panel v2' end";

        // False means that nothing was reloaded; had the script run, it would have added an entry
        // to Events.
        Assert.False(_lua.ReloadModule("Game/Unused.lua"));
        Assert.True(_lua.ReloadModule("UI/Panel"));

        // A function cannot be refilled in place as a table can, so the new one is seen by calling
        // require again.
        _lua.DoString("""
            assert(#Events == 0)
            assert(require('UI.Panel')() == 'panel v2', 'a module that is not a table is replaced')
            """);
    }
}
