/*
 * Feeds broken wire data, wrong Lua values and unusable schemas to the protobuf modules and checks
 * the Lua error each one raises. The abstract class holds the tests and takes its state options
 * from Options; the two sealed classes at the end supply them, so the test runner executes the
 * whole set once for each. Several tests finish with a valid call on the same state, to show that
 * the failure left it usable.
 */
namespace Lua.Tests.Protobuf;

/// <summary>
/// Malformed data and bad values give clean Lua errors at the caller, and the state keeps working. The cases run
/// once with the module functions behind the native trampoline and once behind Lua-side wrappers.
/// </summary>
public abstract class HostileInputTests
{
    /// <summary>
    /// Must be passed to each host a test creates, or that test would run the same way in both
    /// subclasses.
    /// </summary>
    protected abstract LuaStateOptions Options { get; }

    /// <summary>
    /// A tag is the field number times 8 plus the wire type. So 08 is field 1 as a varint with no
    /// value behind it, 0E has the undefined wire type 6, and 00 has the illegal field number 0. 9B
    /// 06 opens group 99, which A4 06 tries to close as group 100. The second row is eleven bytes
    /// long, while a varint may have ten at most.
    /// </summary>
    [Theory]
    [InlineData("08", "truncated varint")]
    [InlineData("FF FF FF FF FF FF FF FF FF FF 01", "invalid varint")]
    [InlineData("12 05 61", "exceeds")]
    [InlineData("12 FF FF FF FF 0F", "exceeds")]
    [InlineData("5A FF FF FF FF FF FF FF FF 7F", "exceeds")]
    [InlineData("0D 00 00 00 00", "type mismatch for field 'id'")]
    [InlineData("0E", "invalid tag")]
    [InlineData("00", "invalid tag")]
    [InlineData("9B 06 08 01", "unterminated group")]
    [InlineData("9B 06 A4 06", "closed by end group")]
    [InlineData("A2 01 03 0A 01", "exceeds")]
    [InlineData("31 01 02 03", "truncated fixed64")]
    public void Malformed_bytes_raise_at_the_caller(string hex, string expected)
    {
        using LuaHost lua = Schemas.Loaded(Options);
        string message = lua.Error($"pb.decode('.interop.Player', pb.fromhex('{hex}'))");
        Assert.StartsWith("test:1: ", message);
        Assert.Contains(expected, message);
        // The Lua escapes are decimal bytes: 8 is the tag of field 1 as a varint and 7 its value,
        // so a good message still decodes after the error.
        Assert.Equal(7L, lua.Eval("pb.decode('.interop.Player', '\\8\\7').id"));
    }

    [Theory]
    [InlineData("{ id = 'abc' }", "integer expected for field 'id'")]
    [InlineData("{ id = 1.5 }", "no integer representation")]
    [InlineData("{ color = 'PURPLE' }", "invalid enum value 'PURPLE'")]
    [InlineData("{ scores = 5 }", "table expected for field 'scores'")]
    [InlineData("{ main = 'x' }", "table expected for field 'main'")]
    [InlineData("{ alive = {} }", "boolean expected")]
    [InlineData("{ name = {} }", "string expected for field 'name'")]
    [InlineData("{ ratio = 'fast' }", "number expected")]
    public void Bad_values_raise_on_encode(string table, string expected)
    {
        using LuaHost lua = Schemas.Loaded(Options);
        Assert.Contains(expected, lua.Error($"pb.encode('.interop.Player', {table})"));
    }

    [Fact]
    public void Deep_nesting_is_refused_both_ways()
    {
        using LuaHost lua = new(Options);
        lua.Run("assert(protoc:load('syntax = \"proto3\"; message Node { Node child = 1; int32 v = 2; }'))");
        // Built from the inside out: each round puts the tag of field 1 and the current length in
        // front, giving 0A 00, then 0A 02 0A 00, and so on for 5000 levels.
        byte[] nested = [];
        for (int i = 0; i < 5000; i++)
            nested = [0x0A, .. Varint(nested.Length), .. nested];
        lua.SetBytes("deep", nested);
        Assert.Contains("nested too deeply", lua.Error("pb.decode('Node', deep)"));
        // The table contains itself, so without a depth limit encoding would never end.
        Assert.Contains("nested too deeply", lua.Error("local t = {}; t.child = t; pb.encode('Node', t)"));
        Assert.Equal(3L, lua.Eval("pb.decode('Node', pb.encode('Node', { child = { child = { v = 3 } } })).child.child.v"));
    }

    [Fact]
    public void Unknown_types_and_bad_arguments_raise()
    {
        using LuaHost lua = Schemas.Loaded(Options);
        // The name is given without a leading dot, yet the message shows it in its full form.
        Assert.Contains("type '.nope' does not exist", lua.Error("pb.encode('nope', {})"));
        Assert.Contains("bad argument #2", lua.Error("pb.encode('.interop.Item', 5)"));
        Assert.Contains("bad argument #2", lua.Error("pb.decode('.interop.Item', {})"));
        Assert.Contains("invalid option", lua.Error("pb.option('no_such_option')"));
    }

    [Fact]
    public void Unknown_fields_of_every_wire_type_are_skipped()
    {
        using LuaHost lua = Schemas.Loaded(Options);
        // field 99 as varint, 64-bit, bytes, group (with content) and 32-bit, around a known field
        lua.Run("""
            local t = pb.decode(".interop.Item", pb.fromhex "98 06 05 99 06 01 02 03 04 05 06 07 08 9A 06 02 68 69 9B 06 08 01 9C 06 9D 06 01 02 03 04 10 07")
            assert(t.count == 7 and t.name == "" and t[99] == nil)
            """);
    }

    [Fact]
    public void NaN_map_key_from_a_hand_made_schema_is_refused()
    {
        // Starts from a plain host, since the schema is made here. The valid entry is decoded
        // first, which proves that the hand-made map works before the NaN case relies on it.
        using var lua = new LuaHost(Options);
        // A map entry with a double key cannot be written in .proto text; build its descriptor by hand.
        lua.Run("""
            protoc.reload()
            local set = pb.encode(".google.protobuf.FileDescriptorSet", { file = { {
              name = "nan.proto", syntax = "proto3",
              message_type = { {
                name = "M",
                field = { { name = "m", number = 1, label = "LABEL_REPEATED", type = "TYPE_MESSAGE", type_name = ".M.E" } },
                nested_type = { {
                  name = "E", options = { map_entry = true },
                  field = {
                    { name = "key", number = 1, label = "LABEL_OPTIONAL", type = "TYPE_DOUBLE" },
                    { name = "value", number = 2, label = "LABEL_OPTIONAL", type = "TYPE_INT32" },
                  },
                } },
              } },
            } } })
            assert(pb.load(set))
            assert(pb.decode(".M", pb.fromhex "0A 0B 09 00 00 00 00 00 00 F0 3F 10 01").m[1.0] == 1)
            """);
        // Same entry as above with the key's eight little-endian bytes changed from 1.0 to NaN.
        // Lua tables cannot take NaN as a key, so the decoder has to refuse it.
        Assert.Contains("NaN key", lua.Error("pb.decode('.M', pb.fromhex '0A 0B 09 00 00 00 00 00 00 F8 7F 10 01')"));
    }

    [Fact]
    public void Garbage_schema_reports_failure_and_keeps_the_loaded_types()
    {
        using LuaHost lua = Schemas.Loaded(Options);
        // The outer length says 5 but only 3 bytes follow. Unlike decode, load reports this
        // through its results, false and an integer, and does not raise.
        object?[] result = lua.Run("return pb.load(pb.fromhex('0A 05 0A 02 61'))");
        Assert.Equal(false, result[0]);
        Assert.IsType<long>(result[1]);
        Assert.Equal(".interop.Player", lua.Eval("pb.type '.interop.Player'"));
    }

    [Fact]
    public void Errors_inside_coroutines_and_nested_calls_leave_the_state_usable()
    {
        using LuaHost lua = Schemas.Loaded(Options);
        // The empty main is still written, so decoding it fires the hook, where the lone byte 255
        // announces a further byte that never comes. That error passes through the outer decode to
        // pcall and out of the coroutine. The hook must be removed before the last decode, or it
        // would fail again.
        lua.Run("""
            pb.option "enable_hooks"
            pb.hook(".interop.Item", function(t)
              -- Lua -> C# -> Lua -> C#: a failing decode inside a hook inside a decode
              pb.decode(".interop.Item", "\255")
            end)
            local co = coroutine.wrap(function()
              local ok, err = pcall(pb.decode, ".interop.Player", pb.encode(".interop.Player", { main = {} }))
              coroutine.yield(ok, err)
            end)
            local ok, err = co()
            assert(not ok and err:find("truncated varint"), err)
            pb.hook(".interop.Item", nil)
            assert(pb.decode(".interop.Player", pb.encode(".interop.Player", { main = { count = 4 } })).main.count == 4)
            """);
    }

    /// <summary>
    /// Encodes seven bits at a time, lowest first, with the high bit set on all but the last byte:
    /// 300 becomes AC 02. The value must not be negative; here it is an array length.
    /// </summary>
    private static byte[] Varint(int value)
    {
        var bytes = new List<byte>();
        while (value >= 0x80)
        {
            bytes.Add((byte)(value | 0x80));
            value >>= 7;
        }
        bytes.Add((byte)value);
        return bytes.ToArray();
    }
}

public sealed class HostileInputThroughTheNativeBridgeTests : HostileInputTests
{
    /// <summary>
    /// Plain default options; only the Lua wrapper variant changes a setting.
    /// </summary>
    protected override LuaStateOptions Options { get; } = new();
}

public sealed class HostileInputThroughLuaWrappersTests : HostileInputTests
{
    protected override LuaStateOptions Options { get; } = new() { UseNativeBridge = false };
}
