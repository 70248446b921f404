/*
 * Checks how values, errors and object lifetimes cross between C# and bound Lua code. Each test
 * opens its own BoundLua, whose state offers the global probe and the GameSpace table bound by the
 * catalogue attributes, then evaluates Lua text and compares what comes back. The later tests also
 * change objects from C# between two chunks, so there the order of the steps is part of what is
 * checked.
 */
using System.Numerics;
using Engine.Core;
using Lua.Tests.Fixtures;

namespace Lua.Tests;

public sealed class MarshallingTests
{
    /// <summary>
    /// Expected values carry the number type too: Twice(2.0) takes a float with an integral value
    /// and returns the integer 4. Weights expose swapped components: Move gives 1 + 2 * 10 + 3 *
    /// 100 = 321. Arrays count from zero: in the Names row the length 2, n[0] 'x' and the newly
    /// written n[1] 'z' join to '2xz'.
    /// </summary>
    public static TheoryData<string, object?> Conversions => new()
    {
        { "probe:Describe(3)", "long 3" },
        { "probe:Describe(3.5)", "double 3.5" },
        { "probe:Describe('text')", "String text" },
        { "probe:Describe(true)", "Boolean True" },
        { "probe:Describe(nil)", "null" },
        { "probe:Describe({1, 2})", "table 2" },
        { "probe:Describe(print)", "function" },
        { "math.type(GameSpace.Probe.Twice(21))", "integer" },
        { "GameSpace.Probe.Twice(2.0)", 4L },
        { "probe:Cycle(GameSpace.ProbeMode.Fast)", 0L },
        { "probe:Cycle('Slow')", 7L },
        { "probe:MaybeDouble(nil)", null },
        { "probe:MaybeDouble(4)", 8L },
        { "probe:Total({1, 2}, {3}, { a = 4, b = 5 })", 15L },
        { "probe.Label", "probe" },
        { "probe.Score", 0L },
        { "(function() probe.Label = 'ü€' return probe.Label end)()", "ü€" },
        { "(function() local v = probe:Move({ x = 1, y = 2, z = 3 }) return v.x + v.y * 10 + v.z * 100 end)()", 321.0 },
        { "(function() local q = probe:Spin({ x = 0, y = 0, z = 2, w = 0 }) return q.z end)()", 1.0 },
        { "(function() local c = probe:Tint({ r = 1, g = 0.5, b = 0 }) return c.a + c.g end)()", 1.0 },
        { "probe.Velocity.z", 3.0 },
        { "GameSpace.ProbeMode.Slow", 2L },
        { "probe.Numbers.Count + probe.Numbers[2]", 33L },
        { "(function() local e, s = probe.Numbers:GetEnumerator(), 0 while e:MoveNext() do s = s + e.Current end return s end)()", 60L },
        { "probe.Named['a'] + probe.Named.Count + probe.Named.Keys.Count", 3L },
        { "(function() local n = probe.Names n[1] = 'z' return n.Length .. n[0] .. n[1] end)()", "2xz" },
        { "tostring(probe.Numbers:Equals(probe.Numbers))", "true" },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Values_cross_the_boundary(string expression, object? expected)
    {
        using var lua = new BoundLua();

        Assert.Equal(expected, lua.Eval(expression));
    }

    /// <summary>
    /// Twice refuses 2.5 though it takes 2.0, since only a float without a fraction converts to an
    /// integer. Hidden is listed in the catalogue's Exclude for Counter, so Lua sees it as a
    /// missing member.
    /// </summary>
    [Theory]
    [InlineData("GameSpace.Probe.Twice(2.5)", "integer expected, got number")]
    [InlineData("GameSpace.Probe.Twice('x')", "integer expected, got string")]
    [InlineData("probe:Move(5)", "Vector3 expected, got integer")]
    [InlineData("probe.Move(nil, {})", "Probe (call it with ':')")]
    [InlineData("probe.Nope", "GameSpace.Probe has no member 'Nope'")]
    [InlineData("GameSpace.Counter.New():Hidden()", "has no member 'Hidden'")]
    public void Bad_arguments_raise_Lua_errors_at_the_call_site(string expression, string message)
    {
        using var lua = new BoundLua();

        var error = Assert.Throws<LuaException>(() => lua.State.DoString("local x = " + expression, "caller"));

        Assert.Contains(message, error.Message);
        Assert.StartsWith("[string \"caller\"]:1:", error.Message);
    }

    [Fact]
    public void Byte_strings_round_trip_unchanged_in_both_directions()
    {
        using var lua = new BoundLua();
        // Every byte value occurs once, including zero and sequences that are not valid UTF-8, so
        // any text conversion or cut at a zero byte would show.
        var bytes = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
        lua.State.SetGlobal("blob", bytes);

        var checks = lua.State.DoString("""
            local r = probe:Reverse(blob)
            return #blob == 256 and blob:byte(1) == 0 and blob:byte(256) == 255, #r == 256 and r:byte(1) == 255 and r:byte(256) == 0
            """);

        Assert.Equal(new object?[] { true, true }, checks);
        using var function = (LuaFunction)lua.State.DoString("return function(b) return b end")[0]!;
        Assert.Equal(bytes, function.Invoke<byte[], byte[]>(bytes));
        // A C# string passed in comes back as its bytes, with the trailing zero kept.
        Assert.Equal(new byte[] { 2, 1, 0 }, function.Invoke<string, byte[]>("\u0002\u0001\0"));
    }

    [Fact]
    public void Objects_keep_one_identity_and_destroyed_ones_read_as_absent()
    {
        using var lua = new BoundLua();
        lua.State.SetGlobal("again", lua.Probe);
        lua.State.SetGlobal("node", lua.Node);

        Assert.Equal(new object?[] { true, true, "probe (Probe)", false },
            lua.State.DoString("return rawequal(probe, again), probe.GameObject == node, tostring(probe), Binding.isnull(probe)"));

        // Destroying the node takes its probe with it. The userdata Lua already holds remain but
        // read as null, while a member access raises an error.
        EngineObject.DestroyImmediate(lua.Node);

        Assert.Equal(new object?[] { true, true, "null" }, lua.State.DoString("return Binding.isnull(probe), Binding.isnull(node), tostring(node)"));
        Assert.Contains("has been destroyed", Assert.Throws<LuaException>(() => lua.State.DoString("return probe.Label")).Message);
        // Passing a destroyed object in gives plain nil, not a userdata that reports itself as
        // null.
        lua.State.SetGlobal("fresh", lua.Probe);
        Assert.Equal(true, lua.Eval("fresh == nil"));
        Assert.Null(lua.State.GetGlobal("probe"));
    }

    [Fact]
    public void Collected_userdata_release_their_objects()
    {
        using var lua = new BoundLua();
        // Each counter is local to one loop pass, so none is reachable once the chunk ends.
        lua.State.DoString("for i = 1, 50 do local c = GameSpace.Counter.New(i) end");
        var before = lua.State.LiveObjectCount;

        lua.State.Collect();

        Assert.True(before >= 50);
        // The bound leaves room for ten of the fifty counters to survive, so the test does not
        // depend on an exact count.
        Assert.True(lua.State.LiveObjectCount < before - 40, $"{lua.State.LiveObjectCount} of {before} left");
    }

    [Fact]
    public void Mirrored_value_types_come_back_as_tables()
    {
        using var lua = new BoundLua();
        lua.Probe.Transform.LocalPosition = new Vector3(4, 5, 6);

        // The getter yields a table, so the script assigns a whole new one to move the object: (4,
        // 5, 6) becomes (8, 5, -1).
        lua.State.DoString("local p = probe.Transform.LocalPosition; probe.Transform.LocalPosition = { x = p.x * 2, y = p.y, z = -1 }");

        Assert.Equal(new Vector3(8, 5, -1), lua.Probe.Transform.LocalPosition);
    }
}
