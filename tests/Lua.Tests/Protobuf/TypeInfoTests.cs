/*
 * Checks what pb reports about loaded schemas: types, fields, enum values and format letters, then
 * positional packing and the removal of types. Each test loads the reference descriptors into a
 * fresh host, so expected names, numbers and counts come from those schemas and must change with
 * them. Clearing is done in a host of its own, since it destroys the types the other tests look
 * up.
 */
namespace Lua.Tests.Protobuf;

/// <summary>pb.type(s), pb.field(s), pb.enum, pb.typefmt, pb.clear, pb.pack and pb.unpack.</summary>
public class TypeInfoTests
{
    /// <summary>
    /// A name may be given without its leading dot, but the full name comes back with one.
    /// </summary>
    [Fact]
    public void Types_describe_themselves()
    {
        using LuaHost lua = Schemas.Loaded();
        // select picks one of the three results: full name, base name, kind. StatsEntry is the
        // entry type behind the stats map, and its kind is "map" rather than "message".
        lua.Run("""
            local name, base, kind = pb.type "interop.Player"
            assert(name == ".interop.Player" and base == "Player" and kind == "message")
            assert(select(3, pb.type ".interop.Player.StatsEntry") == "map")
            assert(select(3, pb.type ".interop.Color") == "enum")
            assert(select(2, pb.type ".interop.Player.Nested") == "Nested")
            local seen = {}
            for n, _, k in pb.types() do seen[n] = k end
            assert(seen[".interop.Item"] == "message" and seen[".legacy.Config.Kind"] == "enum")
            assert(pb.type ".missing" == nil)
            """);
    }

    /// <summary>
    /// pb.field returns name, number, type, default and label, followed by the oneof's name and
    /// index for a oneof member.
    /// </summary>
    [Fact]
    public void Fields_describe_themselves()
    {
        using LuaHost lua = Schemas.Loaded();
        // The default is often nil in the middle of the results, so same relies on the n from
        // table.pack, not on the length operator alone; taking the maximum also catches surplus
        // results. scores is "packed" but plain is "repeated", so the label reflects the wire
        // form. pb.fields goes in number order, hence 1 first and 23 last. pb.typefmt maps both
        // ways, from "sint64" to "J" and from "j" to "sint32".
        lua.Run("""
            local function same(a, ...)
              local b = table.pack(...)
              for i = 1, math.max(#a, b.n) do
                assert(a[i] == b[i], ("value %d: %s vs %s"):format(i, tostring(a[i]), tostring(b[i])))
              end
            end
            same({ "scores", 13, "int32", nil, "packed" }, pb.field("interop.Player", "scores"))
            same({ "phone", 19, "int64", nil, "optional", "contact", 0 }, pb.field("interop.Player", 19))
            same({ "items", 15, ".interop.Item", nil, "repeated" }, pb.field("interop.Player", "items"))
            same({ "color", 12, ".interop.Color", nil, "optional" }, pb.field("interop.Player", "color"))
            same({ "retries", 1, "int32", 3, "optional" }, pb.field("legacy.Config", "retries"))
            same({ "kind", 5, ".legacy.Config.Kind", "B", "optional" }, pb.field("legacy.Config", "kind"))
            same({ "plain", 7, "int32", nil, "repeated" }, pb.field("legacy.Config", "plain"))
            assert(pb.field("interop.Player", "nope") == nil)
            local names = {}
            for name, number in pb.fields "interop.Player" do names[#names + 1] = number end
            assert(#names == 23 and names[1] == 1 and names[23] == 23)
            assert(pb.enum(".interop.Color", "RED") == 1 and pb.enum(".interop.Color", -1) == "INFRARED")
            assert(pb.enum(".interop.Color", "NOPE") == nil and pb.enum(".interop.Color", 99) == nil)
            assert(pb.typefmt "int32" == "i" and pb.typefmt "sint64" == "J" and pb.typefmt "double" == "F" and pb.typefmt "j" == "sint32")
            """);
    }

    /// <summary>
    /// Values are matched to fields by position in field number order, without names.
    /// </summary>
    [Fact]
    public void Pack_and_unpack_use_field_number_order()
    {
        using LuaHost lua = Schemas.Loaded();
        // The argument order differs: pack takes the type first, unpack takes the data first.
        // Comparing with pb.encode ties "n" to name and 5 to count.
        lua.Run("""
            local bytes = pb.pack(".interop.Item", "n", 5)
            assert(bytes == pb.encode(".interop.Item", { name = "n", count = 5 }))
            local name, count = pb.unpack(bytes, ".interop.Item")
            assert(name == "n" and count == 5)
            """);
    }

    /// <summary>
    /// Removing one type leaves the types that refer to it in place.
    /// </summary>
    [Fact]
    public void Clear_forgets_one_type_or_all()
    {
        using LuaHost lua = Schemas.Loaded();
        // Player survives but its main field now points to a missing type, and the error appears
        // once a value for main is encoded. After a full clear the iterator from pb.types returns
        // nil on its first call.
        lua.Run("""
            pb.clear ".interop.Item"
            assert(pb.type ".interop.Item" == nil and pb.type ".interop.Player")
            local ok, err = pcall(pb.encode, ".interop.Player", { main = {} })
            assert(not ok and err:find("does not exist"), err)
            pb.clear()
            assert(pb.types()() == nil)
            """);
    }
}
