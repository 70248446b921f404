/*
 * Drives failures through nested Lua and C# calls and then checks that the same state still runs.
 * The abstract class holds the shared cases and takes its state options from the subclass, so
 * xUnit runs the whole set once for each of the two sealed classes at the end. Most cases finish
 * with AssertStillWorks, which needs a live probe and a usable state.
 */
using Engine.Core;
using Lua.Tests.Fixtures;

namespace Lua.Tests;

/// <summary>
/// Errors and yields must never unwind through managed frames; each case ends with a working state. The cases
/// run once with callbacks behind the native trampoline and once behind Lua-side wrappers.
/// </summary>
public abstract class ErrorSafetyTests
{
    /// <summary>
    /// Passed to every BoundLua in the shared cases; a test that needs another setting copies it
    /// with "with", so the subclass's choice of bridge is kept.
    /// </summary>
    protected abstract LuaStateOptions Options { get; }

    [Fact]
    public void Exception_deep_inside_nested_Lua_and_managed_calls_surfaces_once()
    {
        using var lua = new BoundLua(Options);

        // The call path is Lua, CallLua, Lua, CallLua, Lua, Fail. The values 1 and 2 join into
        // "deep 12", and the innermost exception must still be the InvalidOperationException from
        // Fail.
        var error = Assert.Throws<LuaException>(() => lua.State.DoString("""
            probe:CallLua(function(v)
              return probe:CallLua(function(w) probe:Fail('deep ' .. v .. w) end, 2)
            end, 1)
            """, "outer"));

        Assert.Contains("GameSpace.Probe.Fail: deep 12", error.Message);
        Assert.IsType<InvalidOperationException>(error.GetBaseException());
        AssertStillWorks(lua);
    }

    [Fact]
    public void Errors_inside_coroutines_and_yields_across_managed_calls_are_Lua_errors()
    {
        using var lua = new BoundLua(Options);

        // The second coroutine yields while CallLua's managed frame lies between the yield and its
        // resume, which must be an error. The third yields the result of a finished managed call,
        // so it works: first "int", then "done" on resuming.
        var results = lua.State.DoString("""
            local co = coroutine.create(function() probe:Fail('in coroutine') end)
            local ok1, e1 = coroutine.resume(co)
            local ok2, e2 = pcall(coroutine.wrap(function()
              probe:CallLua(function() coroutine.yield(1) end, 0)
            end))
            local co3 = coroutine.wrap(function() coroutine.yield(probe:Pick(1)) return 'done' end)
            return ok1, e1, ok2, e2, co3(), co3()
            """);

        Assert.Equal(false, results[0]);
        Assert.Contains("in coroutine", (string)results[1]!);
        Assert.Equal(false, results[2]);
        Assert.Contains("attempt to yield", (string)results[3]!);
        Assert.Equal("int", results[4]);
        Assert.Equal("done", results[5]);
        AssertStillWorks(lua);
    }

    [Fact]
    public void Errors_raised_by_Lua_callbacks_of_delegates_reach_both_call_sites()
    {
        using var lua = new BoundLua(Options);

        // Click is called from Lua and calls back into the handler, which raises on its first run,
        // so the message holds "click 1". The inner LuaException is the handler's error, wrapped
        // by the one raised at the outer call.
        var error = Assert.Throws<LuaException>(() => lua.State.DoString("probe:OnClicked(function(i) error('click ' .. i) end) probe:Click(2)"));

        Assert.Contains("click 1", error.Message);
        Assert.IsType<LuaException>(error.InnerException);
        AssertStillWorks(lua);
    }

    [Fact]
    public void Thousands_of_failing_calls_leave_no_residue()
    {
        using var lua = new BoundLua(Options);

        // Each round fails in two ways, by an exception thrown in Fail and by an argument that
        // cannot become an int, so 20000 rounds give 40000 failures.
        var failures = lua.State.DoString("""
            local n = 0
            for i = 1, 20000 do
              if not pcall(probe.Fail, probe, 'x') then n = n + 1 end
              if not pcall(GameSpace.Probe.Twice, 'x') then n = n + 1 end
            end
            return n
            """);

        Assert.Equal(40000L, failures[0]);
        // A stack top of 0 shows that no failed call left values behind on the Lua stack.
        Assert.Equal(0, Native.LuaApi.GetTop(lua.State.Handle));
        AssertStillWorks(lua);
    }

    [Fact]
    public void Allocation_failure_is_a_Lua_memory_error_and_the_state_recovers()
    {
        // The limit is 4 MiB, far below what the loop would need, so it ends by running out of
        // memory.
        using var lua = new BoundLua(Options with { MemoryLimit = 4 * 1024 * 1024 });

        var error = Assert.Throws<LuaException>(() => lua.State.DoString("""
            hog = {}
            for i = 1, 1e8 do hog[i] = probe:Describe(i) .. string.rep('x', 64) end
            """));

        Assert.Contains("not enough memory", error.Message);
        // hog is a global and would keep its contents reachable, so it is cleared before
        // collecting.
        lua.State.DoString("hog = nil");
        lua.State.Collect();
        Assert.True(lua.State.MemoryUsed < 4 * 1024 * 1024);
        AssertStillWorks(lua);
    }

    [Fact]
    public void Objects_given_a_finalizer_while_the_collector_sweeps_free_memory_safely()
    {
        using var lua = new BoundLua(Options);

        // Short, fine-grained cycles, so many sweeps start inside the allocation of a new object's userdata; the
        // dead table just behind it is then freed while the object's metatable (with __gc) is set.
        var results = lua.State.DoString("""
            collectgarbage("incremental", 100, 1000, 5)
            local new, made = GameSpace.Counter.New, 0
            for i = 1, 20000 do
              local garbage = {}
              garbage = nil
              if new(i).Value == i then made = made + 1 end
            end
            return made
            """);

        // A round counts only if the new object reads back its own start value, so a damaged
        // userdata would lower the total.
        Assert.Equal(20000L, results[0]);
        AssertStillWorks(lua);
    }

    [Fact]
    public void Disposing_the_state_from_inside_its_own_callback_is_refused()
    {
        using var lua = new BoundLua(Options);
        // The hook runs inside RunHook, itself called from Lua, so disposal is attempted while the
        // script is still on the stack. The refusal must leave the state usable, and the using
        // declaration disposes it afterwards.
        lua.Probe.Hook = () => lua.State.Dispose();

        var error = Assert.Throws<LuaException>(() => lua.State.DoString("probe:RunHook()"));

        Assert.Contains("cannot be disposed while its Lua code is running", error.Message);
        AssertStillWorks(lua);
    }

    [Theory]
    [InlineData("local v = probe.Velocity", true, "has been destroyed")]
    [InlineData("local v = probe:Move({ x = 0, y = 1, z = 0 })", true, "has been destroyed")]
    [InlineData("local v = probe:Move(5)", false, "Vector3 expected, got integer")]
    public void Failing_Vector3_getters_and_methods_raise_at_the_caller_with_the_managed_message(string expression, bool destroy, string message)
    {
        using var lua = new BoundLua(Options);
        if (destroy) EngineObject.DestroyImmediate(lua.Probe);

        // The expression sits on the second line of the chunk, which is why the error must contain
        // ":2:". The closing static call needs no live probe, so it can check the state even after
        // the probe was destroyed.
        var results = lua.State.DoString($$"""
            local ok, e = pcall(function()
              {{expression}}
            end)
            return ok, e, GameSpace.Probe.Twice(21)
            """, "vec");

        Assert.Equal(false, results[0]);
        Assert.Contains(message, (string)results[1]!);
        Assert.Contains(":2:", (string)results[1]!);
        Assert.Equal(42L, results[2]);
    }

    /// <summary>
    /// Makes one static and one instance call, so both kinds of binding are tried after a failure.
    /// </summary>
    private static void AssertStillWorks(BoundLua lua) =>
        Assert.Equal(new object?[] { 84L, "int" }, lua.State.DoString("return GameSpace.Probe.Twice(42), probe:Pick(1)"));
}

public sealed class ErrorSafetyThroughNativeBridgeTests : ErrorSafetyTests
{
    protected override LuaStateOptions Options => new();

    [Fact]
    public void The_bridge_is_used_whenever_the_build_installed_it()
    {
        // The expected value follows from whether the library file lies beside the test binaries,
        // so the test passes on builds with or without the bridge.
        var installed = File.Exists(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsMacOS() ? "libluabridge.dylib" : "libluabridge.so"));
        using var lua = new BoundLua(Options);

        Assert.Equal(installed, lua.State.UsesNativeBridge);
    }
}

public sealed class ErrorSafetyThroughLuaWrappersTests : ErrorSafetyTests
{
    /// <summary>
    /// With the bridge off, callbacks go through the Lua-side wrappers even if the native library
    /// is present.
    /// </summary>
    protected override LuaStateOptions Options => new() { UseNativeBridge = false };

    [Fact]
    public void The_wrappers_are_used_when_the_bridge_is_turned_off()
    {
        using var lua = new BoundLua(Options);

        Assert.False(lua.State.UsesNativeBridge);
    }
}
