/*
 * Tests LuaComponent as the host of the game's scripts: loading them into a cache, starting the
 * Lua machine, running them, and serving require from the same cache. The order is Init, LoadFile
 * for each script, StartLuaVM, then DoFile or require, because running a script that was not
 * loaded is an error. Load collects outcomes in the two lists, and Start performs the run phase.
 * Each test disposes its own shell at its end, before Dispose removes the script content.
 */
using Framework;
using Framework.Resource;
using GameSpace;

namespace Shell.Tests.Lua;

[Collection(ShellStatics.Name)]
public sealed class LuaHostTests : IDisposable
{
    private readonly LuaScriptContent _content = new();
    private readonly List<string> _loaded = [];
    private readonly List<(string Name, LoadResourceStatus Status, string Message)> _failed = [];

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The script's relative name is what the callbacks report and what DoFile later looks up; the
    /// asset path only locates the resource.
    /// </summary>
    private void Load(LuaComponent lua, string script) =>
        lua.LoadFile(LuaScriptContent.AssetPath(script), script, _loaded.Add, (name, status, message) => _failed.Add((name, status, message)));

    /// <summary>The start sequence: cache the start scripts, start the machine, run them in start order, enter.</summary>
    private static void Start(LuaShell shell)
    {
        // Expects Init and the loads to have happened already. The scripts run in RunOrder, which
        // need not be the order they were loaded in.
        shell.Lua.StartLuaVM();
        foreach (var script in LuaScriptContent.RunOrder) shell.Lua.DoFile(script);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_scripts_load_run_in_start_order_and_the_entry_is_called_by_dotted_name(bool editorResources)
    {
        using var shell = new LuaShell(_content, editorResources);
        shell.Lua.Init();
        foreach (var script in LuaScriptContent.StartScripts.Append(LuaScriptContent.Module)) Load(shell.Lua, script);
        // No frame has run since the loads, so the callbacks have arrived by the time LoadFile
        // returns, in request order.
        Assert.Equal(LuaScriptContent.StartScripts.Append(LuaScriptContent.Module), _loaded);
        Assert.Empty(_failed);
        Assert.Equal(LuaScriptContent.StartScripts.Append(LuaScriptContent.Module).Order(), shell.Lua.CachedScripts.Order());

        Start(shell);
        shell.Lua.CallFunction("GameLoader", "EnterHome", 7, "x");

        Assert.Equal("GameConst,BaseClass,GEvent,InnerEvent,GameLoader", shell.Run("return table.concat(Ran, ',')"));
        // Entered is 1 after one call, the arguments 7 and x arrive joined as 7,x, and Twice(5)
        // gives 10 from a module that was loaded but not run at start.
        Assert.Equal("1 7,x 10", shell.Run("return GameLoader.Entered .. ' ' .. GameLoader.Args .. ' ' .. require('Game.Util').Twice(5)"));
        // The frame pump drives the base script's frame events.
        shell.Run("Frames = 0; UpdateEvent:Add(function() Frames = Frames + 1 end)");
        // Two frames raise the event twice; Lua integers come back as long, hence 2L.
        shell.Shell.Host.RunFrames(2);
        Assert.Equal(2L, shell.Run("return Frames"));
    }

    [Fact]
    public void A_missing_script_fails_through_the_failure_callback_with_its_name_and_nothing_else_stops()
    {
        using var shell = new LuaShell(_content);
        shell.Lua.Init();
        // Loaded first on purpose, so the scripts after it show that a failure does not stop later
        // loads.
        Load(shell.Lua, "Init/Missing.lua");
        foreach (var script in LuaScriptContent.StartScripts) Load(shell.Lua, script);

        var failure = Assert.Single(_failed);
        Assert.Equal(("Init/Missing.lua", LoadResourceStatus.NotExist), (failure.Name, failure.Status));
        // The resource is looked up with .bytes added to the script's path, and the message names
        // that full path.
        Assert.Contains(LuaScriptContent.AssetPath("Init/Missing.lua") + ".bytes", failure.Message);
        Assert.DoesNotContain("Init/Missing.lua", shell.Lua.CachedScripts);
        Assert.Equal(LuaScriptContent.StartScripts, _loaded);

        // The machine starts and runs regardless; asking it for the missing script is a clear error.
        Start(shell);
        var error = Assert.Throws<FrameworkException>(() => shell.Lua.DoFile("Init/Missing.lua"));
        Assert.Equal("File 'Init/Missing.lua' not loaded.", error.Message);
        // The inner parentheses keep only pcall's first result. The next line fetches the second,
        // the message, which shows that require turns Init.Missing into Init/Missing.lua and fails
        // just as DoFile does.
        Assert.Equal(false, shell.Run("return (pcall(require, 'Init.Missing'))"));
        Assert.Contains("File 'Init/Missing.lua' not loaded.", (string)shell.Run("return select(2, pcall(require, 'Init.Missing'))")!);
        shell.Lua.CallFunction("GameLoader", "Absent"); // logged, nothing called
        shell.Lua.CallFunction("GameLoader", "EnterHome");
        Assert.Equal(1L, shell.Run("return GameLoader.Entered"));
    }

    [Fact]
    public void The_cache_serves_do_file_require_and_names_without_extension_and_init_empties_it()
    {
        using var shell = new LuaShell(_content);
        var lua = shell.Lua;
        lua.Init();
        Load(lua, "Init/GameConst.lua");
        // Loading a script that is already cached still reports success, so a caller waiting for
        // the callback is not left hanging.
        Load(lua, "Init/GameConst.lua");
        Assert.Equal(["Init/GameConst.lua", "Init/GameConst.lua"], _loaded);

        lua.StartLuaVM();
        // A second start has no effect; the machine stays started.
        lua.StartLuaVM();
        Assert.True(lua.IsStart);
        lua.DoFile("Init/GameConst.lua");
        Assert.Equal(3L, shell.Run("return require('Init.GameConst').Version"));
        Assert.NotNull(lua.LuaState!.Reader.ReadFile("misc/functions")); // support scripts are served under their sub-folder names

        shell.Run("Count = 0");
        // An empty and a null chunk name are both accepted, and both chunks run, giving 2.
        lua.DoString("Count = Count + 1", "");
        lua.DoString("Count = Count + 1", null);
        Assert.Equal(2L, shell.Run("return Count"));

        lua.UnloadFile("Init/GameConst.lua"); // on a device scripts stay cached
        Assert.Contains("Init/GameConst.lua", lua.CachedScripts);

        var first = lua.LuaState;
        lua.Init();
        Assert.Empty(lua.CachedScripts);
        // Init disposes the old state and creates a new one along with an empty cache, so a
        // LuaState reference kept across Init is dead.
        Assert.NotSame(first, lua.LuaState);
        Assert.True(first!.IsDisposed);
        lua.StartLuaVM(); // started once per component: the new state stays unstarted
        Assert.False(lua.LuaState!.IsStarted);
    }

    [Fact]
    public void In_editor_resource_mode_unloading_a_script_makes_the_next_read_come_from_disk()
    {
        using var shell = new LuaShell(_content, editorResources: true);
        var lua = shell.Lua;
        lua.Init();
        Load(lua, "Init/GameConst.lua");
        // Changed on disk after the load, so the cached text still gives version 3 when it runs.
        // Only after UnloadFile does require read the file again and return 4.
        _content.Write("Init/GameConst.lua", "return { Version = 4 }");
        lua.StartLuaVM();
        lua.DoFile("Init/GameConst.lua");
        Assert.Equal(3L, shell.Run("return GameConst.Version"));
        lua.UnloadFile("Init/GameConst.lua");
        Assert.DoesNotContain("Init/GameConst.lua", lua.CachedScripts);
        Assert.Equal(4L, shell.Run("return require('Init.GameConst').Version"));
    }

    [Fact]
    public void Lua_loads_scripts_through_the_host_with_its_own_callbacks()
    {
        using var shell = new LuaShell(_content);
        shell.Lua.Init();
        foreach (var script in LuaScriptContent.StartScripts) Load(shell.Lua, script);
        Start(shell);
        // The doubled dollar sign makes double braces the C# insertions, so the single braces stay
        // Lua tables. The script reads got right after LoadFile, which works because the callbacks
        // run before LoadFile returns.
        var outcome = shell.Run($$"""
            local got = {}
            local lua = GameSpace.GameMain.LuaCom
            lua:LoadFile('{{LuaScriptContent.AssetPath(LuaScriptContent.Module)}}', '{{LuaScriptContent.Module}}',
                function(name) got[#got + 1] = 'ok ' .. name end, function(name) got[#got + 1] = 'bad ' .. name end)
            lua:LoadFile('{{LuaScriptContent.AssetPath("Nope.lua")}}', 'Nope.lua',
                function(name) got[#got + 1] = 'ok ' .. name end, function(name, status) got[#got + 1] = 'bad ' .. name .. ' ' .. status end)
            return table.concat(got, ';') .. ';' .. require('Game.Util').Twice(4)
            """);
        // The status reaches Lua as a number, which is why it is compared with the enum's integer
        // value. The final 8 is Twice(4), so the module is usable within the script that loaded
        // it.
        Assert.Equal($"ok {LuaScriptContent.Module};bad Nope.lua {(int)LoadResourceStatus.NotExist};8", outcome);
    }
}
