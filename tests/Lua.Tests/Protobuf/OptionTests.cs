/*
 * Exercises the switches that change how pb decodes and encodes: integer and enum shapes, default
 * values, metatables, hooks and separate type states. Each test opens its own host through
 * Schemas.Loaded, so both schemas are present and no option carries over from another test. The
 * checks are Lua asserts inside the script. Within a script the options accumulate and stay set
 * until another call changes them, so the order of the pb.option calls is part of what is tested.
 */
namespace Lua.Tests.Protobuf;

/// <summary>pb.option switches, default tables and hooks.</summary>
public class OptionTests
{
    /// <summary>
    /// One encoded message is decoded again under each option, so a difference in the table comes
    /// from the option and not from the bytes.
    /// </summary>
    [Fact]
    public void Int64_and_enum_options_shape_decoded_values()
    {
        using LuaHost lua = Schemas.Loaded();
        // ubig holds 2^64-1, which has no signed 64-bit form: the string options print it
        // unsigned, while int64_as_number wraps it to -1. The small stamp stays the number 7 under
        // int64_as_string, although big = -2 turns into "#-2". The last assert encodes other
        // spellings of the same values and expects identical bytes, so "#-2" and -2 must be
        // interchangeable on input.
        lua.Run("""
            local b = pb.encode(".interop.Player", { big = -2, ubig = "#0xFFFFFFFFFFFFFFFF", stamp = 7, color = -1 })
            pb.option "int64_as_string"
            local t = pb.decode(".interop.Player", b)
            assert(t.big == "#-2" and t.ubig == "#18446744073709551615" and t.stamp == 7, t.big)
            pb.option "int64_as_hexstring"
            t = pb.decode(".interop.Player", b)
            assert(t.big == "#-0x2" and t.ubig == "#0xffffffffffffffff", t.ubig)
            pb.option "enum_as_value"
            t = pb.decode(".interop.Player", b)
            assert(t.color == -1)
            pb.option "int64_as_number"; pb.option "enum_as_name"
            t = pb.decode(".interop.Player", b)
            assert(t.big == -2 and t.ubig == -1 and t.color == "INFRARED")
            -- "#" strings are accepted for every integer type, whatever the option
            assert(pb.encode(".interop.Player", { big = "#-2", ubig = -1, stamp = "#7", color = -1 }) == b)
            """);
    }

    /// <summary>
    /// rawget tells the modes apart: use_default_values copies a default into the decoded table,
    /// while use_default_metatable leaves the field absent and answers through the metatable.
    /// </summary>
    [Fact]
    public void Default_value_modes()
    {
        using LuaHost lua = Schemas.Loaded();
        // b carries only id, so any other value read from it must be a default. In "\10\0\16\0",
        // 10 is the tag of field 1 (length-delimited) with length 0, and 16 is the tag of field 2
        // (varint) with value 0; without encode_default_values both fields vanish. Setting a user
        // table first returns nil, because the built table does not count as a previous one.
        // Passing an explicit nil returns mine and removes it, after which retries falls back from
        // 99 to the schema's 3.
        lua.Run("""
            local d = pb.defaults "legacy.Config"
            assert(d.retries == 3 and d.mode == "fast" and d.verbose == true and d.scale == 1.5 and d.kind == "B" and d.id == 0)
            assert(pb.defaults "legacy.Config" == d, "default tables are cached")
            local b = pb.encode("legacy.Config", { id = 1 })

            pb.option "use_default_values"
            local t = pb.decode("legacy.Config", b)
            assert(rawget(t, "retries") == 3 and t.id == 1)

            pb.option "use_default_metatable"
            t = pb.decode("legacy.Config", b)
            assert(rawget(t, "retries") == nil and t.retries == 3 and getmetatable(t) == d)

            pb.option "no_default_values"
            t = pb.decode(".interop.Player", "")
            assert(next(t) == nil)
            pb.option "decode_default_array"; pb.option "decode_default_message"
            t = pb.decode(".interop.Player", "")
            assert(type(t.scores) == "table" and #t.scores == 0 and type(t.stats) == "table" and type(t.main) == "table")
            assert(t.email == nil, "oneof members get no default message")

            pb.option "auto_default_values"
            pb.option "encode_default_values"
            assert(pb.encode(".interop.Item", { name = "", count = 0 }) == "\10\0\16\0")
            pb.option "no_encode_default_values"
            assert(pb.encode(".interop.Item", { name = "", count = 0 }) == "")

            -- a user default table replaces the built one; nil restores it
            local mine = { retries = 99 }
            assert(pb.defaults("legacy.Config", mine) == nil)
            pb.option "use_default_values"
            assert(pb.decode("legacy.Config", b).retries == 99)
            assert(pb.defaults("legacy.Config", nil) == mine)
            assert(pb.decode("legacy.Config", b).retries == 3)
            """);
    }

    /// <summary>
    /// The names "*array" and "*map" stand for no message type; the tables stored under them become
    /// the metatables of decoded repeated and map fields.
    /// </summary>
    [Fact]
    public void Special_metatables_mark_decoded_maps_and_arrays()
    {
        using LuaHost lua = Schemas.Loaded();
        // Both fields get one entry so that they are present on the wire. The comparison is by
        // table identity, so a copy of the registered table would fail.
        lua.Run("""
            local array, map = { kind = "array" }, { kind = "map" }
            pb.defaults("*array", array); pb.defaults("*map", map)
            local t = pb.decode(".interop.Player", pb.encode(".interop.Player", { scores = { 1 }, stats = { a = 1 } }))
            assert(getmetatable(t.scores) == array and getmetatable(t.stats) == map)
            """);
    }

    /// <summary>
    /// Decode hooks and encode hooks have separate switches, and registering a hook enables
    /// neither.
    /// </summary>
    [Fact]
    public void Hooks_run_only_when_enabled_and_their_result_is_used()
    {
        using LuaHost lua = Schemas.Loaded();
        // seen stays 0 until enable_hooks, then reaches 2, one call per item. A hook that returns
        // nothing keeps the table it changed in place; one that returns a table replaces it. The
        // Player hook can count t.items because nested messages are already decoded when it runs.
        // disable_hooks has to come before the encode part, or the Player hook would turn e into a
        // table with only count. The Color hook runs for a single field and for each palette
        // element.
        lua.Run("""
            local seen = 0
            assert(pb.hook(".interop.Item", function(t) seen = seen + 1; t.tagged = true end) == nil)
            local b = pb.encode(".interop.Player", { items = { { name = "a" }, { name = "b" } } })
            assert(pb.decode(".interop.Player", b).items[1].tagged == nil and seen == 0)
            pb.option "enable_hooks"
            local t = pb.decode(".interop.Player", b)
            assert(seen == 2 and t.items[2].tagged)
            pb.hook(".interop.Player", function(t) return { count = #t.items } end)
            assert(pb.decode(".interop.Player", b).count == 2, "a decode hook's result replaces the table")
            pb.option "disable_hooks"

            pb.encode_hook(".interop.Item", function(v) return { name = v.name:upper() } end)
            pb.encode_hook(".interop.Color", function(v) if v == "red" then return "RED" end end)
            pb.option "enable_enchooks"
            local e = pb.decode(".interop.Player", pb.encode(".interop.Player", { main = { name = "x" }, color = "red", palette = { "red" } }))
            assert(e.main.name == "X" and e.color == "RED" and e.palette[1] == "RED")
            local old = pb.encode_hook(".interop.Item", nil)
            assert(type(old) == "function" and pb.encode_hook(".interop.Item") == nil)
            """);
    }

    /// <summary>
    /// The error has to travel from the hook through pb.decode to the host, and the state must stay
    /// usable afterwards.
    /// </summary>
    [Fact]
    public void Error_inside_a_hook_surfaces_as_a_Lua_error()
    {
        using LuaHost lua = Schemas.Loaded();
        // main is set so that decoding reaches an Item and so calls the hook.
        string message = lua.Error("""
            pb.option "enable_hooks"
            pb.hook(".interop.Item", function() error("hook failed") end)
            pb.decode(".interop.Player", pb.encode(".interop.Player", { main = { name = "a" } }))
            """);
        // Only a substring is compared, which leaves room for a script position in front of the
        // message.
        Assert.Contains("hook failed", message);
        // The state keeps working after the failure.
        Assert.Equal(1L, lua.Eval("(function() pb.option 'disable_hooks'; return #pb.decode('.interop.Player', pb.encode('.interop.Player', { tags = { 'x' } })).tags end)()"));
    }

    /// <summary>
    /// Types belong to the current pb state, and pb.state swaps that state and returns the previous
    /// one.
    /// </summary>
    [Fact]
    public void States_hold_separate_types()
    {
        using LuaHost lua = Schemas.Loaded();
        // pb.state(nil) installs an empty state, so the interop types disappear until old is put
        // back. Solo is loaded while the new state is current and therefore lives only there;
        // swapping twice shows that each state keeps its types while it is inactive.
        lua.Run("""
            local old = pb.state(nil)
            assert(pb.type ".interop.Player" == nil)
            assert(protoc.new():load("syntax = 'proto3'; message Solo { int32 a = 1; }"))
            assert(pb.type ".Solo" == ".Solo")
            local solo = pb.state(old)
            assert(pb.type ".Solo" == nil and pb.type ".interop.Player" == ".interop.Player")
            pb.state(solo)
            assert(pb.type ".Solo" and not pb.type ".interop.Player")
            """);
    }
}
