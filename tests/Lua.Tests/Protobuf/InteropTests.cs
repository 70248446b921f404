/*
 * Compares the Lua protobuf module with the C# protobuf runtime in both directions. FullPlayer and
 * FullPlayerTable describe the same message, one as a generated C# object and one as Lua source,
 * so the encoded bytes can be compared directly and the reference bytes can be decoded in Lua.
 * Smaller messages cover maps, absent fields and the proto2 rules. A change to one of the two
 * descriptions has to be made in the other as well.
 */
using Google.Protobuf;
using Lua.Tests.Protobuf.Generated;

namespace Lua.Tests.Protobuf;

/// <summary>pb.encode and pb.decode against the bytes of the reference C# protobuf runtime.</summary>
public class InteropTests
{
    /// <summary>
    /// Values sit at the limits where conversions break: the 64-bit extremes, and 9007199254740993,
    /// which is 2^53 + 1 and would be rounded as a double. Level is set to 0 because a field with
    /// presence is written even at its default. Each map has one entry, so entry order cannot
    /// change the bytes.
    /// </summary>
    private static Player FullPlayer() => new()
    {
        Id = 42,
        Name = "ann",
        Big = long.MinValue,
        Ubig = ulong.MaxValue,
        Delta = -5,
        Stamp = 0x0123456789ABCDEF,
        Offset = -7,
        Ratio = 0.1,
        Speed = 1.5f,
        Alive = true,
        Blob = ByteString.CopyFrom(0, 255, 7),
        Color = Color.Infrared,
        Scores = { 1, -2, 300 },
        Tags = { "a", "ü" },
        Items = { new Item { Name = "x", Count = 1 }, new Item() },
        Stats = { ["hp"] = 10 },
        Inventory = { [3] = new Item { Name = "sword" } },
        Phone = 9007199254740993,
        Main = new Item { Name = "m" },
        Level = 0,
        Palette = { Color.Red, Color.Green },
        Nested = new Player.Types.Nested { Depth = uint.MaxValue, Path = { -1, 1 } },
    };

    /// <summary>
    /// The value of ubig does not fit a signed Lua integer, so it is given as a decimal string
    /// after '#'. The palette names one colour and gives the other by number, which must encode
    /// alike.
    /// </summary>
    private const string FullPlayerTable = """
        {
          id = 42, name = "ann", big = math.mininteger, ubig = "#18446744073709551615", delta = -5,
          stamp = 0x0123456789ABCDEF, offset = -7, ratio = 0.1, speed = 1.5, alive = true,
          blob = "\0\255\7", color = "INFRARED", scores = { 1, -2, 300 }, tags = { "a", "ü" },
          items = { { name = "x", count = 1 }, {} }, stats = { hp = 10 }, inventory = { [3] = { name = "sword" } },
          phone = 9007199254740993, main = { name = "m" }, level = 0, palette = { "RED", 2 },
          nested = { depth = 4294967295, path = { -1, 1 } },
        }
        """;

    [Fact]
    public void Encode_produces_the_reference_bytes()
    {
        using LuaHost lua = Schemas.Loaded();
        byte[] ours = lua.RunBytes($"return pb.encode('.interop.Player', {FullPlayerTable})");
        Assert.Equal(FullPlayer().ToByteArray(), ours);
    }

    [Fact]
    public void Schema_compiled_from_text_encodes_like_the_reference_descriptors()
    {
        // Starts without the prepared schemas, so the types used here come only from the text
        // compiled below. The type name also lacks the leading dot used elsewhere.
        using var lua = new LuaHost();
        lua.SetBytes("text", System.Text.Encoding.UTF8.GetBytes(Schemas.Text("interop.proto")));
        lua.Run("assert(protoc.new():load(text, 'interop.proto'))");
        byte[] ours = lua.RunBytes($"return pb.encode('interop.Player', {FullPlayerTable})");
        Assert.Equal(FullPlayer().ToByteArray(), ours);
    }

    [Fact]
    public void Maps_with_many_entries_parse_back_in_the_reference_runtime()
    {
        using LuaHost lua = Schemas.Loaded();
        byte[] ours = lua.RunBytes("return pb.encode('.interop.Player', { stats = { a = 1, b = -2, c = 3 }, inventory = { [1] = {}, [-9] = { count = 2 } } })");
        var expected = new Player { Stats = { ["a"] = 1, ["b"] = -2, ["c"] = 3 }, Inventory = { [1] = new Item(), [-9] = new Item { Count = 2 } } };
        // Compares parsed messages and not bytes, since Lua walks a table in no fixed order and
        // the map entries may be written in any sequence.
        Assert.Equal(expected, Player.Parser.ParseFrom(ours));
    }

    [Fact]
    public void Decode_reads_the_reference_bytes()
    {
        using LuaHost lua = Schemas.Loaded();
        lua.SetBytes("data", FullPlayer().ToByteArray());
        // The largest unsigned value arrives as -1, the same 64 bits read as signed. For the
        // oneof, t.contact holds the name of the member that is set, and the other member stays
        // nil. Enums come back as names, even the one given by number in the Lua table.
        lua.Run("""
            local t = pb.decode(".interop.Player", data)
            assert(t.id == 42 and t.name == "ann" and t.big == math.mininteger and t.ubig == -1)
            assert(t.delta == -5 and t.stamp == 0x0123456789ABCDEF and t.offset == -7)
            assert(t.ratio == 0.1 and t.speed == 1.5 and t.alive == true and t.blob == "\0\255\7")
            assert(t.color == "INFRARED" and t.palette[1] == "RED" and t.palette[2] == "GREEN")
            assert(#t.scores == 3 and t.scores[2] == -2 and t.scores[3] == 300 and t.tags[2] == "ü")
            assert(t.items[1].name == "x" and t.items[2].name == "" and t.items[2].count == 0)
            assert(t.stats.hp == 10 and t.inventory[3].name == "sword" and t.inventory[3].count == 0)
            assert(t.contact == "phone" and t.phone == 9007199254740993 and t.email == nil)
            assert(t.main.name == "m" and t.level == 0)
            assert(t.nested.depth == 4294967295 and t.nested.path[1] == -1 and t.nested.path[2] == 1)
            assert(math.type(t.id) == "integer" and math.type(t.ratio) == "float")
            """);
    }

    [Fact]
    public void Proto3_absent_fields_read_as_defaults_but_presence_fields_stay_absent()
    {
        using LuaHost lua = Schemas.Loaded();
        // Empty input is a valid message with nothing set. Encoding the result gives an empty
        // string again, so the defaults filled in by decode are not written out.
        lua.Run("""
            local t = pb.decode(".interop.Player", "")
            assert(t.id == 0 and t.name == "" and t.alive == false and t.color == "COLOR_UNSPECIFIED" and t.ratio == 0)
            assert(t.level == nil and t.email == nil and t.phone == nil and t.contact == nil and t.main == nil)
            assert(t.scores == nil and t.stats == nil)
            assert(pb.encode(".interop.Player", t) == "")
            """);
    }

    [Fact]
    public void Proto2_packed_and_unpacked_repeated_fields_match_the_reference()
    {
        // The schema declares plain as unpacked and dense as packed; each is written in its
        // declared form.
        var config = new Config { Id = 1, Plain = { 1, 2 }, Dense = { 3, 4 } };
        using LuaHost lua = Schemas.Loaded();
        byte[] ours = lua.RunBytes("return pb.encode('legacy.Config', { id = 1, plain = { 1, 2 }, dense = { 3, 4 } })");
        Assert.Equal(config.ToByteArray(), ours);

        // Readers accept both encodings of a repeated scalar.
        lua.SetBytes("swapped", new Config { Id = 1 }.ToByteArray().Concat(new byte[] { 0x3A, 0x02, 0x05, 0x06, 0x40, 0x07 }).ToArray());
        lua.Run("""
            local t = pb.decode("legacy.Config", swapped)
            assert(t.plain[1] == 5 and t.plain[2] == 6 and t.dense[1] == 7)
            assert(t.retries == nil, "proto2 fields stay absent by default")
            """);
    }

    [Fact]
    public void Reference_runtime_parses_Proto2_defaults()
    {
        using LuaHost lua = Schemas.Loaded();
        // The retries value equals the schema default. Proto2 tracks presence, so it has to reach
        // the bytes all the same.
        byte[] ours = lua.RunBytes("return pb.encode('legacy.Config', { id = 9, retries = 3, kind = 'A' })");
        Config parsed = Config.Parser.ParseFrom(ours);
        Assert.True(parsed.HasRetries, "a proto2 field set to its default is still written");
        Assert.Equal((9, 3, Config.Types.Kind.A), (parsed.Id, parsed.Retries, parsed.Kind));
    }
}
