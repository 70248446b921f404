namespace Lua.Tests.Protobuf;

/// <summary>pb.io and the module objects; file access is refused to game code (see SafetyTests).</summary>
public sealed class IoTests
{
    [Fact]
    public void Methods_called_on_the_wrong_object_raise()
    {
        using var lua = new LuaHost();
        Assert.Contains("bad argument #1", lua.Error("require('pb.slice').unpack({}, 'v')"));
        Assert.Contains("bad argument #1", lua.Error("require('pb.buffer').pack(require('pb.slice').new(''), 'v', 1)"));
    }
}
