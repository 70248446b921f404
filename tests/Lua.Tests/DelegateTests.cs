/*
 * Tests delegates made from Lua functions, whether by passing a function to a bound method or
 * through LuaDelegateFactory, and direct calls on LuaFunction. The tests cover conversion of
 * arguments and results, handlers that outlive the script that registered them, and what a
 * delegate does once its function is released.
 */
using Lua.Binding;
using Lua.Tests.Fixtures;

namespace Lua.Tests;

public sealed class DelegateTests
{
    [Fact]
    public void Lua_functions_become_delegates_of_the_parameter_type()
    {
        using var lua = new BoundLua();

        // Fold starts at 0 and steps through 1 to 4, so the accumulator goes 1, 12, 123, 1234.
        var results = lua.State.DoString("""
            local seen = {}
            probe:OnClicked(function(i) seen[#seen + 1] = i end)
            probe:Click(3)
            return table.concat(seen, ','), probe:Fold(function(acc, i) return acc * 10 + i end, 0, 4)
            """);

        Assert.Equal(new object?[] { "1,2,3", 1234L }, results);
    }

    [Fact]
    public void Engine_side_events_reach_the_Lua_handler_registered_by_a_script()
    {
        using var lua = new BoundLua();
        lua.State.DoString("clicks = {} probe:OnClicked(function(i) clicks[#clicks + 1] = i * 10 end)");

        // The click comes from C# after DoString has returned, so the handler must stay alive
        // without a running script.
        lua.Probe.Click(2);

        Assert.Equal("10,20", lua.Eval("table.concat(clicks, ',')"));
    }

    [Fact]
    public void Delegates_over_released_functions_do_nothing()
    {
        using var lua = new BoundLua();
        lua.State.DoString("calls = 0 function handler() calls = calls + 1 end");
        var function = lua.State.GetFunction("handler")!;
        var action = LuaDelegateFactory.Create<Action>(function);
        var query = LuaDelegateFactory.Create<Func<int>>(function);

        // The first call raises calls to 1. After Dispose the same delegate does nothing, so the
        // count stays 1, and the Func<int> returns 0, the default of its result type.
        action();
        function.Dispose();
        action();

        Assert.Equal(1L, lua.State.GetGlobal("calls"));
        Assert.Equal(0, query());
    }

    [Fact]
    public void Unknown_delegate_types_are_refused_with_the_type_name()
    {
        using var lua = new BoundLua();
        using var function = lua.State.DoString("return function() end")[0] as LuaFunction;

        var error = Assert.Throws<ArgumentException>(() => LuaDelegateFactory.Create<Func<Guid, Guid>>(function!));

        Assert.Contains("System.Func`2[System.Guid,System.Guid]", error.Message);
    }

    [Fact]
    public void Calls_from_managed_code_convert_arguments_and_results()
    {
        using var lua = new BoundLua();
        using var add = (LuaFunction)lua.State.DoString("return function(a, b) return a + b, math.type(a) end")[0]!;

        // The Lua function returns two values; the typed Invoke yields the first, while CallArgs
        // returns both. math.type confirms that a C# int arrives as a Lua integer.
        Assert.Equal(5, add.Invoke<int, int, int>(2, 3));
        Assert.Equal(2.5f, add.Invoke<float, float, float>(1f, 1.5f));
        Assert.Equal(new object?[] { 3L, "integer" }, add.CallArgs(1, 2L));
        Assert.Throws<LuaException>(() => add.Call("a", new object()));
    }
}
