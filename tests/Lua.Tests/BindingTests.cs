/*
 * Runs short Lua scripts against bound C# types and compares what comes back, covering overload
 * choice, default and params arguments, out and ref results, static members and engine objects.
 * Each test builds its own BoundLua, whose probe global is the Probe component that the scripts
 * call. Integers return to C# as long, so expected numbers carry an L suffix even where the C#
 * member returns int.
 */
using Lua.Tests.Fixtures;

namespace Lua.Tests;

public sealed class BindingTests
{
    /// <summary>
    /// Pick returns the name of the overload that ran. A float with an integral value such as 2.0
    /// goes to int, 1.5 goes to double, and nil goes to the string overload. With two arguments,
    /// the string in second place selects the enum overload instead of (int, int).
    /// </summary>
    [Theory]
    [InlineData("probe:Pick(1)", "int")]
    [InlineData("probe:Pick(2.0)", "int")]
    [InlineData("probe:Pick(1.5)", "double")]
    [InlineData("probe:Pick('s')", "string")]
    [InlineData("probe:Pick(nil)", "string")]
    [InlineData("probe:Pick(false)", "bool")]
    [InlineData("probe:Pick(probe.GameObject)", "GameObject")]
    [InlineData("probe:Pick(1, 2)", "int,int")]
    [InlineData("probe:Pick(GameSpace.ProbeMode.Fast, 'x')", "mode,string")]
    public void Overloads_resolve_by_count_and_Lua_types(string expression, string expected)
    {
        using var lua = new BoundLua();

        Assert.Equal(expected, lua.Eval(expression));
    }

    [Fact]
    public void Overload_choice_is_made_per_call_not_remembered()
    {
        using var lua = new BoundLua();

        // One call site inside the loop receives four values of changing type, so a choice cached
        // from the first call would give the wrong name for 'a' or 1.5.
        var results = lua.State.DoString("local r = {} for _, v in ipairs({ 1, 'a', 1.5, 2 }) do r[#r + 1] = probe:Pick(v) end return table.concat(r, ',')");

        Assert.Equal("int,string,double,int", results[0]);
    }

    [Fact]
    public void No_matching_overload_names_the_argument_types()
    {
        using var lua = new BoundLua();

        // The expected list starts with Probe because the colon call passes the receiver as the
        // first argument.
        var error = Assert.Throws<LuaException>(() => lua.State.DoString("probe:Pick({})"));

        Assert.Contains("no overload of 'GameSpace.Probe.Pick' takes (Probe, table)", error.Message);
    }

    /// <summary>
    /// A nil argument takes the parameter's default, hence "world" in the Greet call that passes
    /// nil. Sum accepts loose values or one table. In the indexer case c[4] was never set and reads
    /// as 0, so 9 + 0 gives 9.
    /// </summary>
    [Theory]
    [InlineData("probe:Greet()", "hello world Slow")]
    [InlineData("probe:Greet('lua')", "hello lua Slow")]
    [InlineData("probe:Greet('lua', 2)", "hello lua hello lua Slow")]
    [InlineData("probe:Greet(nil, 1, GameSpace.ProbeMode.Fast)", "hello world Fast")]
    [InlineData("probe:Sum()", 0L)]
    [InlineData("probe:Sum(1, 2, 3)", 6L)]
    [InlineData("probe:Sum({ 4, 5 })", 9L)]
    [InlineData("probe:Doubled(4)", 8L)]
    [InlineData("probe:NodeName('!')", "probe!")]
    [InlineData("probe.Transform:NodeName()", "probe")]
    [InlineData("GameSpace.Probe.Inner.Where()", "inner")]
    [InlineData("GameSpace.Counter.New(5):Add(2):Add(3).Value", 10L)]
    [InlineData("GameSpace.Counter.New().Value", 0L)]
    [InlineData("(function() local c = GameSpace.Counter.New() c[3] = 9 return c[3] + c[4] end)()", 9L)]
    public void Defaults_params_extensions_nested_types_constructors_and_indexers(string expression, object expected)
    {
        using var lua = new BoundLua();

        Assert.Equal(expected, lua.Eval(expression));
    }

    [Fact]
    public void A_class_offers_the_default_bodies_of_its_interfaces_it_does_not_implement()
    {
        using var lua = new BoundLua();

        // Add returns the interface type, so the second Add is called on that result. The Total
        // setter adds the difference, 9 - 5 = 4, which leaves the counter at 9. Describe gives
        // "own" and not the interface's "default" text.
        var results = lua.State.DoString("""
            local t = GameSpace.Tally.New()
            t:Add(2):Add(3)
            local before = t.Total
            t.Total = 9
            return before, t.Counter.Value, t:Describe()
            """);

        Assert.Equal(new object?[] { 5L, 9L, "own" }, results);
    }

    [Fact]
    public void Out_and_ref_parameters_come_back_as_extra_results()
    {
        using var lua = new BoundLua();

        // The return value comes first, then the out values in declaration order, and Lua passes
        // no placeholder for them: 17 / 5 gives true, 3, 2. Bump returns void, so its only result
        // is the updated ref value.
        Assert.Equal(new object?[] { true, 3L, 2L }, lua.State.DoString("return probe:TryDivide(17, 5)"));
        Assert.Equal(new object?[] { false, 0L, 0L }, lua.State.DoString("return probe:TryDivide(1, 0)"));
        Assert.Equal(new object?[] { 15L }, lua.State.DoString("return probe:Bump(10, 5)"));
        Assert.Equal(new object?[] { 11L }, lua.State.DoString("return probe:Bump(10)"));
    }

    [Fact]
    public void Static_properties_fields_and_setters_are_reachable()
    {
        using var lua = new BoundLua();
        // The property is static and outlives a single Lua state, so it is reset before the script
        // adds 3.
        Probe.StaticCalls = 0;

        lua.State.DoString("GameSpace.Probe.StaticCalls = GameSpace.Probe.StaticCalls + 3; probe.Score = 12");

        Assert.Equal(3, Probe.StaticCalls);
        Assert.Equal(12, lua.Probe.Score);
        Assert.Contains("cannot set 'Updates'", Assert.Throws<LuaException>(() => lua.State.DoString("probe.Updates = 1")).Message);
    }

    [Fact]
    public void Lua_drives_engine_objects_through_the_wrappers()
    {
        using var lua = new BoundLua();

        // The lookup by path runs before the child is deactivated, and the table with x, y and z
        // is converted to the vector type of LocalPosition.
        lua.State.DoString("""
            local root = GameObject.New('root')
            local child = GameObject.New('child')
            child.Transform:SetParent(root.Transform, false)
            child.Transform.LocalPosition = { x = 1, y = 2, z = 0 }
            local p = child:AddComponent(Binding.typeof(GameSpace.Probe))
            p.Label = 'from lua'
            found = GameObject.Find('root/child')
            child:SetActive(false)
            """);
        var child = Assert.IsType<Engine.Core.GameObject>(lua.State.GetGlobal("found"));
        var probe = child.GetComponent<Probe>()!;
        Assert.Equal("from lua", probe.Label);
        Assert.False(child.ActiveSelf);

        lua.State.DoString("found:SetActive(true)");
        // Updates counts frames, so the total of exactly 3 also shows that nothing was counted
        // before the object was reactivated.
        lua.Host.RunFrames(3);

        Assert.Equal(3, probe.Updates);
        Assert.Equal(new object?[] { 3L, "root" }, lua.State.DoString("local p = found:GetComponent('Probe') return p.Updates, found.Transform.Parent.GameObject.Name"));
    }
}
