namespace Lua.Tests.Protobuf;

/// <summary>pb.io file access and pb.loadfile.</summary>
public sealed class IoTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pbio-test").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Dump_read_and_load_file_round_trip()
    {
        string set = Path.Combine(_folder, "schema.pb").Replace('\\', '/');
        File.WriteAllBytes(set, Schemas.All);
        using var lua = new LuaHost();
        lua.Run($$"""
            local io = require "pb.io"
            local path = "{{_folder.Replace('\\', '/')}}/bin"
            assert(io.dump(path, "\0\1", "\255") == true)
            assert(io.read(path) == "\0\1\255")
            local none, err = io.read(path .. ".missing")
            assert(none == nil and err:find("missing"), err)
            assert(pb.loadfile("{{set}}") and pb.type ".interop.Player")
            local bad, why = pb.loadfile("{{set}}.missing")
            assert(bad == nil and type(why) == "string")
            """);
    }

    [Fact]
    public void Methods_called_on_the_wrong_object_raise()
    {
        using var lua = new LuaHost();
        Assert.Contains("bad argument #1", lua.Error("require('pb.slice').unpack({}, 'v')"));
        Assert.Contains("bad argument #1", lua.Error("require('pb.buffer').pack(require('pb.slice').new(''), 'v', 1)"));
    }
}
