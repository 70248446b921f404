/*
 * Tests the low-level wire tools: buffers that write by format letters, slices that read with the
 * same letters, and conv, which converts single integers and floats. Buffers and slices keep state
 * between calls, so in the longer scripts each assert depends on the position or contents left by
 * the one before. Expected bytes are written as hex text. One test passes both objects to
 * pb.encode and pb.decode and needs the schemas; the others use a plain host.
 */
namespace Lua.Tests.Protobuf;

/// <summary>pb.buffer, pb.slice, pb.conv and the hex helpers.</summary>
public class WireModuleTests
{
    /// <summary>
    /// The value column is Lua source text, which is why strings carry their own quotes and
    /// math.mininteger works. 300 becomes AC 02 because its low seven bits are 2C, marked with the
    /// continue bit 80, and the rest is 2. Format i extends -1 to 64 bits and takes ten bytes,
    /// whereas j uses zigzag and needs one.
    /// </summary>
    [Theory]
    [InlineData("v", "300", "AC 02")]
    [InlineData("d", "1", "01 00 00 00")]
    [InlineData("q", "-1", "FF FF FF FF FF FF FF FF")]
    [InlineData("s", "'hi'", "02 68 69")]
    [InlineData("b", "true", "01")]
    [InlineData("f", "1.5", "00 00 C0 3F")]
    [InlineData("F", "0.5", "00 00 00 00 00 00 E0 3F")]
    [InlineData("i", "-1", "FF FF FF FF FF FF FF FF FF 01")]
    [InlineData("j", "-1", "01")]
    [InlineData("u", "4294967295", "FF FF FF FF 0F")]
    [InlineData("x", "4294967295", "FF FF FF FF")]
    [InlineData("y", "-2", "FE FF FF FF")]
    [InlineData("I", "math.mininteger", "80 80 80 80 80 80 80 80 80 01")]
    [InlineData("J", "-2", "03")]
    [InlineData("U", "-1", "FF FF FF FF FF FF FF FF FF 01")]
    [InlineData("X", "-1", "FF FF FF FF FF FF FF FF")]
    [InlineData("Y", "-3", "FD FF FF FF FF FF FF FF")]
    public void Formats_pack_and_unpack(string format, string value, string hex)
    {
        using var lua = new LuaHost();
        // With one dollar sign every brace starts an interpolation, so this script cannot contain
        // a Lua table. The value is spliced in twice, once to pack and once to compare.
        object?[] result = lua.Run($"""
            local buffer, slice = require "pb.buffer", require "pb.slice"
            local b = buffer.new():pack("{format}", {value})
            local back = slice.new(b:result()):unpack("{format}")
            return b:tohex(), back == {value}
            """);
        // The comparison happens in Lua, so for f the value must be exact in single precision, as
        // 1.5 is.
        Assert.Equal(new object?[] { hex, true }, result);
    }

    /// <summary>
    /// Parentheses in a format wrap their contents in a length prefix, and "#" adds such a prefix
    /// afterwards.
    /// </summary>
    [Fact]
    public void Buffer_nests_and_prefixes_lengths()
    {
        using var lua = new LuaHost();
        // In "v(v(v))c" the inner group is 01 03, the outer one is 03 02 01 03, and 21 is "!".
        // With "#" and 2, the bytes from position 2 to the end get their length in front: 08 01 02
        // becomes 08 02 01 02. result and tohex take string.sub style positions, including
        // negative ones. The buffer is empty before the unbalanced format, so a length of 0
        // afterwards shows that the failed pack left nothing behind.
        lua.Run("""
            local buffer = require "pb.buffer"
            local b = buffer.new()
            assert(b:pack("v(v(v))c", 1, 2, 3, "!") == b)
            assert(b:tohex() == "01 03 02 01 03 21" and #b == 6)
            assert(buffer.new():pack("vvv", 8, 1, 2):pack("#", 2):tohex() == "08 02 01 02")
            assert(b:result(2, 3) == "\3\2" and b:tohex(-2) == "03 21")
            assert(buffer.new("ab", "cd"):result() == "abcd" and #b:reset() == 0)
            local ok, err = pcall(b.pack, b, "(v", 1)
            assert(not ok and err:find("unbalanced") and #b == 0, err)
            assert(tostring(b):find("pb.Buffer"))
            """);
    }

    /// <summary>
    /// enter reads a length prefix and narrows the slice to that many bytes; leave returns to the
    /// outer view, just past them.
    /// </summary>
    [Fact]
    public void Slice_walks_nested_views()
    {
        using var lua = new LuaHost();
        // After tag 10, enter takes the 02 and covers bytes 3 to 4, and leave continues at 5. "*"
        // jumps to an absolute position, so "vv*v" with 5 reads 16, 5 and 16 again; "+" moves
        // relative to the current one. The reset starts at byte 2, and reading 2 and 3 exhausts
        // the slice, which the truncated check relies on. "Z" is reported as an invalid format
        // even though no data is left.
        lua.Run("""
            local slice = require "pb.slice"
            local s = slice.new(pb.fromhex "0A 02 08 07 10 05")
            assert(s:unpack "v" == 10 and s:level() == 1)
            assert(s:enter() == s and s:level() == 2 and #s == 2)
            local pos, i, j = s:level(2)
            assert(pos == 3 and i == 3 and j == 4)
            local tag, value = s:unpack "vv"
            assert(tag == 8 and value == 7 and #s == 0)
            local self, level = s:leave()
            assert(self == s and level == 1)
            assert(s:unpack "@" == 5)
            local a, b, again = s:unpack("vv*v", 5)
            assert(a == 16 and b == 5 and again == 16)
            assert(s:unpack("+v", 0) == 5 and #s == 0)
            assert(s:result(1, 2) == "\10\2")
            assert(s:reset("\1\2\3", 2):unpack "vv" == 2)
            local ok, err = pcall(s.unpack, s, "v")
            assert(not ok and err:find("truncated"), err)
            ok, err = pcall(s.unpack, s, "Z")
            assert(not ok and err:find("invalid format"), err)
            """);
    }

    [Fact]
    public void Slices_and_buffers_are_accepted_as_data()
    {
        using LuaHost lua = Schemas.Loaded();
        // Given a buffer as third argument, pb.encode writes into it and returns that buffer
        // instead of a string.
        lua.Run("""
            local buffer, slice = require "pb.buffer", require "pb.slice"
            local b = buffer.new()
            assert(pb.encode(".interop.Item", { name = "n", count = 2 }, b) == b)
            assert(pb.decode(".interop.Item", b).count == 2)
            """);
        // The leading zero byte is consumed first, so decoding must begin at the slice's current
        // position. tohex still shows all three bytes afterwards, so pb.decode does not advance
        // the slice.
        lua.Run("""
            local slice = require "pb.slice"
            local s = slice.new("\0" .. pb.encode(".interop.Item", { name = "n" }))
            assert(s:unpack("c", 1) == "\0")
            assert(pb.decode(".interop.Item", s).name == "n")
            assert(pb.tohex(s) == "0A 01 6E" and pb.result(s, 2) == "\1n")
            """);
    }

    /// <summary>
    /// Covers zigzag, truncation to 32 bits and the bit patterns of floating point numbers at their
    /// extremes.
    /// </summary>
    [Fact]
    public void Conv_converts_wire_integers()
    {
        using var lua = new LuaHost();
        // Zigzag maps -1 to 1. Decoding 4294967295 shifts it to 2147483647 and inverts the bits,
        // giving -2147483648. The 64-bit extreme encodes to all ones, which Lua shows as -1.
        // fromhex skips spaces and line breaks but raises an error on an odd number of digits.
        lua.Run("""
            local conv = require "pb.conv"
            assert(conv.encode_sint32(-1) == 1 and conv.decode_sint32(1) == -1 and conv.decode_sint32(4294967295) == -2147483648)
            assert(conv.encode_sint64(math.mininteger) == -1 and conv.decode_sint64(-1) == math.mininteger)
            assert(conv.decode_uint32(-1) == 4294967295 and conv.decode_int32(4294967295) == -1 and conv.encode_uint32(-1) == 4294967295)
            assert(conv.encode_float(1.5) == 0x3FC00000 and conv.decode_float(0x3FC00000) == 1.5)
            assert(conv.decode_double(conv.encode_double(0.1)) == 0.1)
            assert(pb.fromhex("0a ff\n00") == "\10\255\0" and pb.tohex("\10\255") == "0A FF")
            assert(not pcall(pb.fromhex, "0"))
            """);
    }
}
