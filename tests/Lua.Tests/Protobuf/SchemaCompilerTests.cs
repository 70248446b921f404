/*
 * Compiles .proto text from Lua with protoc and checks the outcome through pb, mostly by encoding
 * a value or looking up a type. Each test has its own host, because loaded types stay in the state
 * and would affect later lookups. Failures are read as Lua error messages through lua.Error or
 * pcall. The temporary folder matters to the import test alone, which puts a file there that the
 * compiler must not open.
 */
namespace Lua.Tests.Protobuf;

/// <summary>The "protoc" module: .proto text to descriptor sets, imports, errors and descriptor tables.</summary>
public sealed class SchemaCompilerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so tests never share this folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("protoc-test").FullName;

    /// <summary>
    /// The delete must be recursive because the import test leaves disk.proto behind, and a plain
    /// delete throws on a folder that is not empty.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Files_import_earlier_loads_and_never_the_disk()
    {
        // The file is valid and declares d.D, so the later import would succeed if the compiler
        // read it; the failure can then only mean that it was not read.
        File.WriteAllText(Path.Combine(_folder, "disk.proto"), "syntax = \"proto2\"; package d; message D { optional int32 v = 1 [default = 6]; }");
        using var lua = new LuaHost();
        // With two dollar signs only double braces interpolate, which leaves the single braces of
        // Lua tables and message bodies alone. All loads go through the same p, whose loaded table
        // lets b.proto find a.proto by name. In "0A 02 08 01", 0A tags inner, 02 is its length and
        // 08 01 is x = 1.
        lua.Run($$"""
            local p = protoc.new()
            p.paths = { "{{_folder}}" }
            assert(p:load('syntax = "proto3"; package a; message A { int32 x = 1; }', "a.proto"))
            assert(p:load([[
              syntax = "proto3";
              import "a.proto";
              message B { a.A inner = 1; }
            ]], "b.proto"))
            assert(pb.tohex(pb.encode("B", { inner = { x = 1 } })) == "0A 02 08 01")
            assert(p.loaded["a.proto"].package == "a")
            local ok, err = pcall(p.load, p, 'syntax = "proto3"; import "disk.proto"; message C { d.D other = 1; }', "c.proto")
            assert(not ok and err:find("disk.proto"), "an import on the search path is not read from disk")
            """);
    }

    /// <summary>
    /// Loading the same text twice must succeed, and a changed schema under the same file name must
    /// win.
    /// </summary>
    [Fact]
    public void Reloading_the_same_schema_replaces_its_types()
    {
        using var lua = new LuaHost();
        // Each load uses a new compiler, so what is replaced is the type held by pb. Field a
        // changes from int32 to string, and "now text" only survives the round trip if the new
        // definition is in force.
        lua.Run("""
            local text = 'syntax = "proto3"; message R { int32 a = 1; }'
            assert(protoc.new():load(text, "r.proto"))
            assert(protoc.new():load(text, "r.proto"))
            assert(protoc.new():load('syntax = "proto3"; message R { string a = 1; }', "r.proto"))
            assert(pb.decode("R", pb.encode("R", { a = "now text" })).a == "now text")
            """);
    }

    /// <summary>
    /// An extension is set by its plain name on the extended type, even when it is declared inside
    /// another message, as nested_ext is in Holder.
    /// </summary>
    [Fact]
    public void Extension_fields_join_the_type_they_extend()
    {
        using var lua = new LuaHost();
        // Field numbers above 15 need a two-byte tag: 100 * 8 + 2 = 802 becomes A2 06, and 101 * 8
        // + 0 = 808 becomes A8 06. Then 01 78 is the one-byte string "x", and 02 is nested_ext.
        lua.Run("""
            assert(protoc.new():load([[
              syntax = "proto2";
              message Base { optional int32 a = 1; extensions 100 to 200; }
              message Holder { extend Base { optional int32 nested_ext = 101; } }
              extend Base { optional string note = 100; }
            ]], "ext.proto"))
            assert(pb.tohex(pb.encode("Base", { note = "x", nested_ext = 2 })) == "A2 06 01 78 A8 06 02")
            local t = pb.decode("Base", pb.encode("Base", { a = 1, note = "x" }))
            assert(t.a == 1 and t.note == "x")
            """);
    }

    /// <summary>
    /// parse returns a descriptor as a Lua table, while compile returns a serialized descriptor set
    /// that pb.load accepts.
    /// </summary>
    [Fact]
    public void Parse_and_compile_give_descriptors()
    {
        using var lua = new LuaHost();
        // Members of a oneof are listed in field along with the others, so f is field[3] after v
        // and s. protoc.reload comes before the last assert because decoding the set needs the
        // FileDescriptorSet type to be registered.
        lua.Run("""
            local p = protoc.new()
            local d = p:parse([[
              syntax = "proto3";
              package x;
              message M { repeated int64 v = 1; oneof o { string s = 2; } optional bool f = 3; }
              enum E { Z = 0; }
            ]], "x.proto")
            assert(d.name == "x.proto" and d.package == "x" and d.syntax == "proto3")
            local m = d.message_type[1]
            assert(m.name == "M" and m.field[1].type == "TYPE_INT64" and m.field[1].label == "LABEL_REPEATED")
            assert(m.oneof_decl[1].name == "o" and m.field[3].proto3_optional == true)
            assert(d.enum_type[1].value[1].name == "Z")
            local set = p:compile('syntax = "proto3"; message C { int32 c = 1; }', "c.proto")
            assert(pb.load(set) and pb.type ".C")
            assert(protoc.reload() and pb.type ".google.protobuf.FileDescriptorSet")
            assert(pb.decode(".google.protobuf.FileDescriptorSet", set).file[1].name == "c.proto")
            """);
    }

    /// <summary>
    /// Covers bad syntax, a missing import, an unknown type, a disabled feature and excessive
    /// nesting, then one import that is allowed to be missing.
    /// </summary>
    [Fact]
    public void Schema_errors_name_the_file_and_line()
    {
        using var lua = new LuaHost();
        string syntax = lua.Error("protoc.new():load('syntax = \"proto3\";\\nmessage Broken { int32 = 1; }', 'broken.proto')");
        Assert.Contains("broken.proto:2:", syntax);
        Assert.StartsWith("test:1: ", syntax);
        Assert.Contains("missing.proto", lua.Error("protoc.new():load('syntax = \"proto3\"; import \"missing.proto\";', 'm.proto')"));
        // No file name is passed here, so the unknown type's name is what the message must
        // contain.
        Assert.Contains("Nowhere", lua.Error("protoc.new():load('syntax = \"proto3\"; message U { Nowhere n = 1; }')"));
        Assert.Contains("disallow 'optional'", lua.Error("""
            local p = protoc.new(); p.proto3_optional = false
            p:load('syntax = "proto3"; message O { optional int32 a = 1; }')
            """));
        // The braces are never closed, so this message also shows that the depth limit stops
        // parsing before the end of the text. Unlimited recursion could overflow the stack, which
        // ends a .NET process without an exception to catch.
        Assert.Contains("nested more than", lua.Error("protoc.new():load(('message A {'):rep(100000))"));
        // unknown_import is a Lua pattern; an import matching it may be missing. V uses nothing
        // from that import, so it still resolves completely.
        lua.Run("""
            local p = protoc.new(); p.unknown_import = "^vendor/"
            assert(p:load('syntax = "proto3"; import "vendor/x.proto"; message V { int32 a = 1; }'))
            """);
    }
}
