/*
 * Checks that the protobuf modules can be registered, required and released. One test adds the
 * openers to a bare LuaState through a preload batch, as a host with its own modules would; the
 * others use LuaHost, which registers them itself. Between them they cover the opener names and
 * order, the functions each module table offers, and the number of live objects after a
 * collection.
 */
using Lua.Protobuf;

namespace Lua.Tests.Protobuf;

/// <summary>Registration of the native openers and the shape of the modules they open.</summary>
public class ModuleTests
{
    [Fact]
    public void Openers_come_in_the_batch_order_and_work_in_a_hosts_own_preload_batch()
    {
        // The comparison is by position, so adding, removing or reordering an opener fails here.
        Assert.Equal(["pb", "pb.io", "pb.conv", "pb.buffer", "pb.slice"], ProtobufModules.Openers.Select(o => o.Name));
        Assert.Equal("protoc", ProtobufModules.SchemaCompilerOpener.Name);

        // A bare state is needed, as LuaHost would already have registered the modules.
        using var state = new LuaState();
        // The inner using ends the batch before the chunk below requires the modules.
        using (var batch = state.BeginPreload())
        {
            foreach (var (name, opener) in ProtobufModules.Openers.Append(ProtobufModules.SchemaCompilerOpener))
                batch.Add(name, opener);
        }
        state.DoString("""
            local pb, protoc = require "pb", require "protoc"
            assert(protoc.new():load('syntax = "proto3"; message Q { int32 a = 1; }'))
            assert(pb.decode("Q", pb.encode("Q", { a = 5 })).a == 5)
            """);
    }

    [Fact]
    public void Require_gives_one_table_per_module_with_the_documented_functions()
    {
        using var lua = new LuaHost();
        // Requiring a name twice must give the same table. The lists are a minimum: an extra
        // function in a module does not fail the test.
        lua.Run("""
            local expected = {
              pb = { "load", "loadfile", "clear", "encode", "decode", "pack", "unpack", "types", "type", "fields", "field",
                     "typefmt", "enum", "defaults", "hook", "encode_hook", "option", "state", "tohex", "fromhex", "result" },
              ["pb.io"] = { "read", "write", "dump" },
              ["pb.conv"] = { "encode_int32", "decode_int32", "encode_uint32", "decode_uint32", "encode_sint32",
                              "decode_sint32", "encode_sint64", "decode_sint64", "encode_float", "decode_float",
                              "encode_double", "decode_double" },
              ["pb.buffer"] = { "new", "delete", "reset", "tohex", "result", "pack" },
              ["pb.slice"] = { "new", "delete", "reset", "result", "level", "enter", "leave", "unpack" },
              protoc = { "new", "reload", "parse", "compile", "load" },
            }
            for name, functions in pairs(expected) do
              local m = require(name)
              assert(require(name) == m, name)
              for _, f in ipairs(functions) do
                assert(type(m[f]) == "function", name .. "." .. f)
              end
            end
            """);
    }

    [Fact]
    public void Objects_and_states_are_freed_by_the_collector_and_on_close()
    {
        // Has no using, because the test disposes this host itself, halfway through.
        var lua = new LuaHost();
        // The loop drops 2000 objects of each kind. Collection runs twice, since Lua calls an
        // object's finalizer in one cycle and frees its memory in a later one.
        lua.Run("""
            local buffer, slice = require "pb.buffer", require "pb.slice"
            for i = 1, 2000 do
              buffer.new("x"):pack("v", i)
              slice.new("abc"):unpack("c", 2)
              pb.state(nil)
            end
            collectgarbage(); collectgarbage()
            kept = { buffer.new("a"), slice.new("b"), pb.state() }
            """);
        // The three objects in kept must survive; the upper bound leaves room for a few more but
        // not for a leak that grows with the loop.
        Assert.InRange(lua.State.LiveObjectCount, 3, 10);
        Assert.Equal(1L, lua.Eval("#kept[1]"));
        // Closing happens while kept still refers to its objects, so they are released with the
        // state.
        lua.Dispose();
        using var next = new LuaHost();
        // Format v writes 10 as the varint 0A, and s writes the length 01 before the byte 61.
        Assert.Equal("0A 01 61", next.Eval("require('pb.buffer').new():pack('vs', 10, 'a'):tohex()"));
    }
}
