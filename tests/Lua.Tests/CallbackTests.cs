/*
 * Exercises callbacks in both directions: Lua functions stored in or passed to C# delegate and
 * LuaFunction parameters, and C# delegates called from Lua. A CallbackHost published as the global
 * host records which overload ran and holds the delegate slots. Scripts usually collect what they
 * receive in Lua locals or tables, which the test reads after the calls.
 */
using Engine.Core;
using Lua.Tests.Fixtures;

namespace Lua.Tests;

/// <summary>Lua functions reaching C# callbacks, and C# delegates reaching Lua.</summary>
public sealed class CallbackTests
{
    [Fact]
    public void A_Lua_function_picks_the_LuaFunction_overload_over_a_delegate_declared_first()
    {
        using var lua = new BoundLua();
        var host = new CallbackHost();
        lua.State.SetGlobal("host", host);

        // SetOnlyDelegate has no LuaFunction overload, so there the function must be converted to
        // Action<int>; it is called with 7, which returns as 7L.
        var results = lua.State.DoString("""
            local got
            host:SetConnectCallBack(function(s) got = s end)
            local only
            host:SetOnlyDelegate(function(i) only = i end)
            return got, only
            """);

        Assert.Equal("LuaFunction", host.Chosen);
        Assert.Equal(new object?[] { "function", 7L }, results);
    }

    [Fact]
    public void A_managed_delegate_still_picks_the_delegate_overload()
    {
        using var lua = new BoundLua();
        var host = new CallbackHost();
        var seen = "";
        lua.State.SetGlobal("host", host);
        // The global holds a C# delegate, not a Lua function, so the Action<string> overload has
        // to win and the lambda receives "delegate".
        lua.State.SetGlobal("callback", (Action<string>)(s => seen = s));

        lua.State.DoString("host:SetConnectCallBack(callback)");

        Assert.Equal(("Action", "delegate"), (host.Chosen, seen));
    }

    [Fact]
    public void Lua_functions_fill_each_common_callback_shape()
    {
        using var lua = new BoundLua();
        var host = new CallbackHost();
        lua.State.SetGlobal("host", host);
        // Each assignment converts a Lua function to the delegate type of that field. The seen
        // table is global so that the later Eval can read it, while value is a local shared by the
        // Getter and Setter closures.
        lua.State.DoString("""
            seen = {}
            local function note(tag) return function(v) seen[#seen + 1] = tag .. '=' .. tostring(v) end end
            host.NoArgument = function() seen[#seen + 1] = 'none' end
            host.WithBool = note('bool')
            host.WithFloat = note('float')
            host.WithInt = note('int')
            host.WithString = note('string')
            host.WithObject = note('object')
            host.WithBytes = function(b) seen[#seen + 1] = 'bytes=' .. #b end
            host.WithNode = function(n) seen[#seen + 1] = 'node=' .. n.Name end
            local value = 1.5
            host.Getter = function() return value end
            host.Setter = function(v) value = v end
            host.Completed = function() seen[#seen + 1] = 'done' end
            """);

        // The calls run in the order of the expected string, because the handlers append to one
        // list.
        host.NoArgument!();
        host.WithBool!(true);
        host.WithFloat!(0.5f);
        host.WithInt!(3);
        host.WithString!("s");
        host.WithObject!(5L);
        host.WithBytes!([1, 2, 3]);
        host.WithNode!(lua.Node);
        // Getter yields 1.5 and Setter stores the doubled 3, which the last assertion reads back
        // through Getter.
        host.Setter!(host.Getter!() * 2);
        host.Completed!();

        Assert.Equal("none,bool=true,float=0.5,int=3,string=s,object=5,bytes=3,node=probe,done", lua.Eval("table.concat(seen, ',')"));
        Assert.Equal(3f, host.Getter!());
    }

    /// <summary>
    /// Covers a delegate returned by a method, held in a property, set as a global and kept in a
    /// Lua local. In the last case r(1, 'q') gives "q" and r(0, 'z') gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("host:Joiner()(2, 'ab')", "abab")]
    [InlineData("host.Doubler(21)", 42L)]
    [InlineData("joiner(3, 'x')", "xxx")]
    [InlineData("(function() local r = host:Joiner() return r(1, 'q') .. r(0, 'z') end)()", "q")]
    public void Managed_delegates_are_callable_from_Lua(string expression, object expected)
    {
        using var lua = new BoundLua();
        var host = new CallbackHost();
        lua.State.SetGlobal("host", host);
        lua.State.SetGlobal("joiner", host.Joiner());

        Assert.Equal(expected, lua.Eval(expression));
    }

    /// <summary>
    /// The flag switches UseNativeBridge, so both ways of wrapping managed callbacks must report
    /// errors alike.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Calling_a_managed_delegate_with_bad_arguments_or_a_throwing_body_raises_at_the_caller(bool nativeBridge)
    {
        using var lua = new BoundLua(new LuaStateOptions { UseNativeBridge = nativeBridge });
        lua.State.SetGlobal("host", new CallbackHost());
        lua.State.SetGlobal("fails", (Action)(() => throw new InvalidOperationException("boom")));

        // The second argument names the chunk, and finding "caller" in the message shows that the
        // error is located in the calling script.
        var bad = Assert.Throws<LuaException>(() => lua.State.DoString("host.Doubler('x')", "caller"));
        var thrown = Assert.Throws<LuaException>(() => lua.State.DoString("fails()", "caller"));

        Assert.Contains("caller", bad.Message);
        Assert.Contains("integer expected", bad.Message);
        Assert.Contains("boom", thrown.Message);
    }

    [Fact]
    public void A_catalogued_delegate_type_is_made_from_a_Lua_function_and_called_both_ways()
    {
        using var lua = new BoundLua();
        lua.State.SetGlobal("host", new CallbackHost());

        // New turns the Lua function into a ScriptLoaded delegate. It is then invoked by C#
        // through DynamicInvoke, by calling it directly in Lua and by its Invoke method, and each
        // route appends one name.
        var results = lua.State.DoString("""
            local names = {}
            local loaded = GameSpace.ScriptLoaded.New(function(n) names[#names + 1] = n end)
            host:Run(loaded, 'from C#')
            loaded('from Lua')
            loaded:Invoke('typed')
            return table.concat(names, ',')
            """);

        Assert.Equal("from C#,from Lua,typed", results[0]);
    }
}
