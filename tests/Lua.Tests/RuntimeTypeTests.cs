/*
 * Evaluates one Lua expression per case in a fresh BoundLua and compares the converted result, or
 * the text of the error, with what the case expects. The two theories go through instance members
 * and static calls, where an unlisted member raises an error that names it. The last test covers
 * statics that are not listed, which read as nil.
 */
using Lua.Tests.Fixtures;

namespace Lua.Tests;

/// <summary>The language runtime's types reach Lua through allow-lists: the listed members and nothing else.</summary>
public sealed class RuntimeTypeTests
{
    /// <summary>
    /// Lua integers come back as long, so whole numbers are expected as 2L and not 2.
    /// </summary>
    [Theory]
    [InlineData("Binding.typeof(GameSpace.Probe).Name", "Probe")]
    [InlineData("Binding.typeof(GameSpace.Probe).FullName", "Lua.Tests.Fixtures.Probe")]
    [InlineData("Binding.typeof(GameSpace.ProbeMode).IsEnum", true)]
    [InlineData("probe:GetType():Equals(Binding.typeof(GameSpace.Probe))", true)]
    [InlineData("probe:ToString() == tostring(probe)", true)]
    [InlineData("System.String.IsNullOrEmpty('')", true)]
    [InlineData("System.String.Compare('a', 'b')", -1L)]
    [InlineData("probe.Names.Length", 2L)]
    [InlineData("probe.Names:GetLength(0)", 2L)]
    [InlineData("probe.Numbers.Count", 3L)]
    [InlineData("probe.Named.Count", 1L)]
    [InlineData("System.EventArgs.Empty ~= nil", true)]
    public void Listed_members_are_reachable(string expression, object expected)
    {
        using var lua = new BoundLua();

        Assert.Equal(expected, lua.Eval(expression));
    }

    [Theory]
    [InlineData("Binding.typeof(GameSpace.Probe).Assembly", "System.Type has no member 'Assembly'")]
    [InlineData("Binding.typeof(GameSpace.Probe):GetMethods()", "System.Type has no member 'GetMethods'")]
    [InlineData("probe.Names:SetValue(1, 0)", "has no member 'SetValue'")]
    [InlineData("probe.Names.SyncRoot", "has no member 'SyncRoot'")]
    [InlineData("probe.Hook.Method", "has no member 'Method'")]
    public void Unlisted_members_stay_out_of_Lua(string expression, string message)
    {
        using var lua = new BoundLua();
        // The Hook case needs a live delegate: a null one would reach Lua as nil, and indexing nil
        // fails with another message.
        lua.Probe.Hook = () => { };

        var error = Assert.Throws<LuaException>(() => lua.Eval(expression));

        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Unlisted_statics_are_absent()
    {
        using var lua = new BoundLua();

        // A missing static raises nothing here, so the chunk compares each one with nil.
        Assert.Equal(true, lua.Eval("System.String.Format == nil and System.String.Join == nil and System.Type.GetType == nil"));
    }
}
