/*
 * Measures the cost of reaching Lua through the shell's components. Setup builds a host with event
 * and Lua components, starts the VM, then loads a script whose functions only bump global
 * counters, so call overhead dominates. The benchmarks reuse the handles Setup fetched, and
 * Cleanup disposes the host.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Framework.Event;
using GameSpace;
using Lua;

namespace Benchmarks.Lua;

/// <summary>
/// The shell's calls into Lua, each against the plain call of a held function in the same run: a call by dotted
/// name, a pooled holder with two arguments, and one bus event delivered to 100 Lua subscribers.
/// </summary>
[MemoryDiagnoser]
public class ShellLuaBenchmarks
{
    /// <summary>
    /// Must match the literal 100 in Setup's Lua loop: it sets how many closures are fetched and
    /// divides the measured time.
    /// </summary>
    private const int Subscribers = 100;

    private EngineHost _host = null!;
    private LuaComponent _lua = null!;
    private EventComponent _bus = null!;
    private LuaFunction _enterHome = null!;
    private LuaFunction _add = null!;
    private LuaFunction[] _subscribers = null!;
    private LuaCall _call = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        var root = new GameObject("Game");
        _bus = root.AddComponent<EventComponent>();
        _lua = root.AddComponent<LuaComponent>();
        GameMain.InitBuiltinComponents();
        _lua.Init();
        _lua.StartLuaVM();
        _lua.DoString("""
            GameLoader = { Entered = 0 }
            function GameLoader.EnterHome() GameLoader.Entered = GameLoader.Entered + 1 end
            Sum = 0
            function Add(a, b) Sum = Sum + a + b end
            Hits = 0
            Subscribers = {}
            for i = 1, 100 do
              local f = function() Hits = Hits + 1 end
              Subscribers[i] = f
              GameSpace.LuaCInteface.AddUGFEvent('LuaGlobalEvent', f, nil)
            end
            """);
        var state = _lua.LuaState!;
        _enterHome = state.GetFunction("GameLoader.EnterHome")!;
        _add = state.GetFunction("Add")!;
        // Lua's table starts at 1, so this reads indexes 1 to 100: the same closures the script
        // subscribed.
        _subscribers = Enumerable.Range(1, Subscribers).Select(i => (LuaFunction)state.DoString($"return Subscribers[{i}]")[0]!).ToArray();
        // Created once here, so LuaCallTwoArguments times calls through an existing holder, not
        // its creation.
        _call = LuaCall.Create(_add);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void HeldFunction() => _enterHome.Call();

    [Benchmark]
    public void CallFunctionByDottedName() => _lua.CallFunction("GameLoader", "EnterHome");

    /// <summary>
    /// The like-for-like reference for LuaCallTwoArguments, since the baseline passes no arguments.
    /// </summary>
    [Benchmark]
    public void HeldFunctionTwoInts() => _add.Call(1, 2);

    [Benchmark]
    public void LuaCallTwoArguments() => _call.Call(1, 2);

    [Benchmark(OperationsPerInvoke = Subscribers)]
    public void HeldFunctionsHundred()
    {
        foreach (var f in _subscribers) f.Call();
    }

    /// <summary>
    /// Creates one event per invocation, so a hundredth of that cost is in each reported figure;
    /// compare with HeldFunctionsHundred.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Subscribers)]
    public void DispatchToHundredSubscribers() => _bus.FireNow(null, LuaGlobalEvent.Create("Tick", null));
}
