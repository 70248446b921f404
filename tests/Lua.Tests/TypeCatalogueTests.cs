/*
 * Checks that declaring a type is separate from building its Lua table, and that the table appears
 * on first use whichever way the type is reached. DeclaredOnly gives a state holding only
 * declarations; tests that need a probe object use BoundLua. Theories with a nativeBridge flag run
 * the same script with the bridge on and off and expect equal results. The last tests use a
 * separate declaration set whose build can be made to fail.
 */
using Lua.Binding;
using Lua.Tests.Fixtures;

namespace Lua.Tests;

/// <summary>Bound types are built the first time Lua reaches them, by any way in, as if they had been built up front.</summary>
public sealed class TypeCatalogueTests
{
    /// <summary>
    /// Registers the declarations without touching any type, so a test decides what gets built
    /// first. The caller disposes of the state.
    /// </summary>
    private static LuaState DeclaredOnly(bool nativeBridge)
    {
        var state = new LuaState(new LuaStateOptions { UseNativeBridge = nativeBridge });
        PlatformBindings.Register(state);
        Generated.LuaCatalogueBindings.Register(state);
        return state;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Types_are_reached_through_paths_nested_types_lookups_from_the_host_and_typeof(bool nativeBridge)
    {
        using var host = new Engine.Hosting.EngineHost();
        using var state = DeclaredOnly(nativeBridge);

        // The nested type first: its parent class is built on the way.
        Assert.Equal("inner", state.DoString("return GameSpace.Probe.Inner.Where()")[0]);
        Assert.Equal("Probe", state.DoString("return Binding.typeof(GameSpace.Probe).Name")[0]);
        Assert.Equal("Counter", state.DoString("return Binding.typeof(GameSpace.Counter).Name")[0]); // a table not touched before
        Assert.Equal(7L, state.DoString("return GameSpace.Counter.New(7).Value")[0]);
        // Unknown names read as nil, both inside a declared namespace and at global level.
        Assert.Equal(true, state.DoString("return GameSpace.Nothing == nil and Nothing == nil")[0]);
        using var where = state.GetFunction("GameSpace.Probe.Inner.Where");
        Assert.NotNull(where);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_pushed_inside_a_coroutine_gets_its_class_with_the_extensions_of_its_bases(bool nativeBridge)
    {
        using var lua = new BoundLua(new LuaStateOptions { UseNativeBridge = nativeBridge });

        // Transform is first reached by the getter's result, pushed on the coroutine's thread; NodeName extends Component.
        var results = lua.State.DoString("return coroutine.wrap(function() local t = probe.Transform coroutine.yield(t:NodeName('!')) end)()");

        // The method adds its argument to the node's name. The next line asks again from outside
        // the coroutine, by another path, and must find the same extension.
        Assert.Equal("probe!", results[0]);
        Assert.Equal("probe!", lua.Eval("probe.GameObject.Transform:NodeName('!')"));
    }

    [Fact]
    public void A_script_table_in_place_of_a_declared_type_replaces_it_and_its_objects_keep_their_class()
    {
        using var lua = new BoundLua();

        lua.State.DoString("GameObject = { mine = true }");

        Assert.Equal("probe", lua.Eval("probe.GameObject.Name"));
        // Reading Name above used the GameObject class, yet the script's table must still have no
        // metatable and no Find.
        Assert.Equal(true, lua.Eval("GameObject.mine and GameObject.Find == nil and getmetatable(GameObject) == nil")); // the class did not take it over
    }

    [Fact]
    public void States_sharing_the_declarations_each_build_their_own_tables()
    {
        using var host = new Engine.Hosting.EngineHost();
        using var first = DeclaredOnly(nativeBridge: true);
        Assert.Equal(7L, first.DoString("GameSpace.Counter.extra = 1 return GameSpace.Counter.New(7).Value")[0]);
        using var second = DeclaredOnly(nativeBridge: true);

        // rawget skips the metatable, because an ordinary read would build the type and spoil the
        // check.
        Assert.Equal(true, second.DoString("return rawget(GameSpace, 'Counter') == nil")[0]); // declared, not built yet
        Assert.Equal(3L, second.DoString("return GameSpace.Counter.New(3).Value")[0]);
        // A mark set on the first state's table must not show here, which proves that only the
        // declarations are shared.
        Assert.Equal(true, second.DoString("return GameSpace.Counter.extra == nil")[0]); // not the first state's table
        Assert.Equal("GameSpace.Counter", second.PathOf(typeof(Counter)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_array_first_pushed_by_the_host_has_zero_based_indexers(bool nativeBridge)
    {
        using var host = new Engine.Hosting.EngineHost();
        using var state = DeclaredOnly(nativeBridge);
        var numbers = new[] { 10, 20, 30 };
        // This push is Lua's first contact with the array type, so its indexers have to be in
        // place by the time the script runs.
        state.SetGlobal("numbers", numbers);

        // numbers[0] + 5 is 15 and goes to index 2. numbers[1] gives 20, where one-based indexing
        // would give 10.
        Assert.Equal(20L, state.DoString("numbers[2] = numbers[0] + 5 return numbers[1]")[0]);
        // The write has reached the host's own array, so Lua was not working on a copy.
        Assert.Equal(15, numbers[2]);
    }

    [Fact]
    public unsafe void Declarations_in_use_take_no_more_types()
    {
        using var lua = new BoundLua();
        var shared = new LuaTypeDeclarations();
        lua.State.Types.Declare(shared);

        // Once a state has taken the set, adding to it must throw, even though the set is still
        // empty.
        Assert.Throws<InvalidOperationException>(() => shared.Add(typeof(Flaky), "Test.Flaky", &BuildFlaky));
    }

    [Fact]
    public unsafe void A_type_whose_build_fails_is_built_on_its_next_use()
    {
        using var lua = new BoundLua();
        // One failure is planned: the first build throws and the second succeeds.
        s_flakyFailures = 1;
        var flaky = new LuaTypeDeclarations();
        flaky.Add(typeof(Flaky), "Test.Flaky", &BuildFlaky);
        lua.State.Types.Declare(flaky);

        var error = Assert.Throws<LuaException>(() => lua.State.DoString("return Test.Flaky"));

        Assert.Contains("build failed", error.Message);
        // The failed attempt must not leave the type marked as built, or this second read would
        // find no class.
        Assert.Equal("Test.Flaky", lua.Eval("Test.Flaky.__path"));
    }

    private sealed class Flaky;

    /// <summary>
    /// Static because BuildFlaky is passed as a function pointer and cannot capture a local.
    /// </summary>
    private static int s_flakyFailures;

    private static void BuildFlaky(LuaState state)
    {
        // The count drops on every call, so with 1 the first build throws and the next one, seeing
        // 0, goes on to register the class.
        if (s_flakyFailures-- > 0) throw new InvalidOperationException("build failed");
        LuaClassRegistration.Begin(state, typeof(Flaky), "Test.Flaky").End();
    }
}
