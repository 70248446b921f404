using BenchmarkDotNet.Attributes;
using Lua;
using Lua.Protobuf;

namespace Benchmarks.Lua;

/// <summary>
/// The protobuf modules called from Lua: a small message encoded and decoded, and the cheapest module call,
/// against the Lua-only work of building the same table. Lua-side loops run <see cref="Calls"/> iterations per
/// invocation, so the reported mean is per iteration.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class ProtobufBenchmarks
{
    private const int Calls = 1000;
    private LuaState _lua = null!;
    private LuaFunction _luaOnly = null!;
    private LuaFunction _roundTrip = null!;
    private LuaFunction _convCalls = null!;

    /// <summary>Module functions behind the native trampoline, or behind Lua-side wrappers.</summary>
    [Params(true, false)]
    public bool NativeBridge { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _lua = new LuaState(new LuaStateOptions { UseNativeBridge = NativeBridge });
        ProtobufModules.Register(_lua);
        _lua.DoString(Script);
        _luaOnly = _lua.GetFunction("luaOnly")!;
        _roundTrip = _lua.GetFunction("roundTrip")!;
        _convCalls = _lua.GetFunction("convCalls")!;
    }

    private const string Script = """
        pb = require "pb"
        local protoc = require "protoc"
        local conv = require "pb.conv"
        assert(protoc:load('syntax = "proto3"; message Login { int32 id = 1; string name = 2; repeated int32 items = 3; bool vip = 4; }'))
        local msg = { id = 42, name = "player", items = { 1, 2, 3 }, vip = true }
        function roundTrip(n)
          local encode, decode = pb.encode, pb.decode
          for i = 1, n do decode("Login", encode("Login", msg)) end
        end
        function luaOnly(n)
          for i = 1, n do local t = { id = msg.id, name = msg.name, items = { 1, 2, 3 }, vip = msg.vip } end
        end
        function convCalls(n)
          local f = conv.encode_sint32
          for i = 1, n do f(i) end
        end
        """;

    [GlobalCleanup]
    public void Cleanup() => _lua.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls), BenchmarkCategory("pb")]
    public void LuaTableOnly() => _luaOnly.Call(Calls);

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("pb")]
    public void EncodeDecodeRoundTrip() => _roundTrip.Call(Calls);

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("pb")]
    public void ConvCall() => _convCalls.Call(Calls);
}
