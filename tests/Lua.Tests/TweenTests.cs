/*
 * Starts tweens from Lua and runs the host's frames by hand with a fixed time step, so the outcome
 * does not depend on real time. Both tests need the support script reader set before Start, then
 * run past the tween's duration and read the end values.
 */
using System.Numerics;
using Lua.Tests.Fixtures;

namespace Lua.Tests;

public sealed class TweenTests
{
    [Fact]
    public void Lua_chains_tween_extensions_and_gets_its_completion_callback()
    {
        using var lua = new BoundLua();
        lua.State.Reader = new SupportScriptReader();
        lua.State.Start();

        lua.State.DoString("""
            done = 0
            probe.Transform:TweenMove(Vector3(10, 0, 0), 0.5):SetEase(Ease.Linear):OnComplete(function() done = done + 1 end)
            """);
        // 40 frames of 0.02 s make 0.8 s, past the 0.5 s tween, so a callback that fired twice
        // would show.
        lua.Host.RunFrames(40, 0.02);

        Assert.Equal(1L, lua.State.GetGlobal("done"));
        Assert.Equal(new Vector3(10, 0, 0), lua.Probe.Transform.LocalPosition);
    }

    [Fact]
    public void Getter_and_setter_functions_drive_the_overload_chosen_by_the_end_value()
    {
        using var lua = new BoundLua();
        lua.State.Reader = new SupportScriptReader();
        lua.State.Start();

        lua.State.DoString("""
            x, v = 0, Vector3(0, 0, 0)
            a = Tweens.To(function() return x end, function(n) x = n end, 4, 0.2)
            b = Tweens.To(function() return v end, function(n) v = n end, Vector3(1, 2, 3), 0.2)
            """);
        lua.Host.RunFrames(20, 0.02);

        // The end value picks the overload: 4 gives a float tween and Vector3(1, 2, 3) a vector
        // one.
        Assert.Equal(new object?[] { 4.0, 3.0, "TweenerFloat", "TweenerVector3" },
            lua.State.DoString("return x, v.z, GetTypeName(a), GetTypeName(b)"));
    }
}
