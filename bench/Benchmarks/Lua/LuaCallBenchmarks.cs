using BenchmarkDotNet.Attributes;
using Lua;
using Lua.Binding;
using Lua.Native;
using Peer = NLua;

namespace Benchmarks.Lua;

/// <summary>
/// Calls across the Lua boundary, ours against NLua in the same run; C# calling Lua also against the bare
/// protected call (the floor). Lua-side loops run <see cref="Calls"/> calls per invocation, so the reported mean is
/// per call. BenchmarkDotNet times the cases one after the other; <see cref="LuaCallComparison"/> times the same
/// pairs interleaved and gives the median ratios to quote.
/// </summary>
[MemoryDiagnoser]
public class LuaCallBenchmarks
{
    private const int Calls = 1000;

    private LuaState _lua = null!;
    private LuaState _budgeted = null!;
    private LuaFunction _budgetedStaticLoop = null!;
    private LuaFunction _budgetedTakeInt = null!;
    private LuaFunction _staticLoop = null!;
    private LuaFunction _vectorLoop = null!;
    private LuaFunction _takeInt = null!;
    private LuaFunction _echo = null!;
    private Peer.Lua _peer = null!;
    private Peer.LuaFunction _peerStaticLoop = null!;
    private Peer.LuaFunction _peerVectorLoop = null!;
    private Peer.LuaFunction _peerTakeInt = null!;
    private Peer.LuaFunction _peerEcho = null!;
    private readonly byte[] _message = new byte[100];
    private string _text = "";
    private int _counter;
    private int _takeIntRef;

    [GlobalSetup]
    public void Setup()
    {
        new Random(7).NextBytes(_message);
        _text = Convert.ToHexString(_message, 0, 50);
        var target = new BenchTarget();

        _lua = new LuaState();
        PlatformBindings.Register(_lua);
        Generated.LuaCatalogueBindings.Register(_lua);
        _lua.SetGlobal("target", target);
        _lua.DoString(Script);
        _staticLoop = _lua.GetFunction("staticLoop")!;
        _vectorLoop = _lua.GetFunction("vectorLoop")!;
        _takeInt = _lua.GetFunction("takeInt")!;
        _echo = _lua.GetFunction("echo")!;
        _takeInt.Push(_lua.Handle);
        _takeIntRef = LuaApi.Ref(_lua.Handle, LuaApi.RegistryIndex);

        _budgeted = new LuaState(new LuaStateOptions { InstructionBudget = 100_000_000 });
        PlatformBindings.Register(_budgeted);
        Generated.LuaCatalogueBindings.Register(_budgeted);
        _budgeted.DoString(Script);
        _budgetedStaticLoop = _budgeted.GetFunction("staticLoop")!;
        _budgetedTakeInt = _budgeted.GetFunction("takeInt")!;

        _peer = new Peer.Lua();
        _peer.DoString("GameSpace = { BenchTarget = {} }");
        _peer.RegisterFunction("GameSpace.BenchTarget.F", typeof(BenchTarget).GetMethod(nameof(BenchTarget.F)));
        _peer["target"] = target;
        _peer.DoString(Script.Replace("v.x + v.y + v.z", "v.X + v.Y + v.Z"));
        _peerStaticLoop = _peer.GetFunction("staticLoop");
        _peerVectorLoop = _peer.GetFunction("vectorLoop");
        _peerTakeInt = _peer.GetFunction("takeInt");
        _peerEcho = _peer.GetFunction("echo");
        if (StringRoundTrip_NLua() != _text || StringRoundTrip() != _text)
            throw new InvalidOperationException("The string round trip does not give back the string sent.");
    }

    private const string Script = """
        function staticLoop(n)
          local s = 0
          for i = 1, n do s = s + GameSpace.BenchTarget.F(i) end
          return s
        end
        function vectorLoop(n)
          local s = 0
          for i = 1, n do local v = target:GetPosition() s = s + v.x + v.y + v.z end
          return s
        end
        local last = 0
        function takeInt(i) last = i end
        function echo(b) return b end
        """;

    [GlobalCleanup]
    public void Cleanup()
    {
        _lua.Dispose();
        _budgeted.Dispose();
        _peer.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("static int f(int)")]
    public void StaticIntCall() => _staticLoop.Call(Calls);

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("static int f(int)")]
    public void StaticIntCall_NLua() => _peerStaticLoop.Call(Calls);

    /// <summary>The same under an instruction budget (development runs): every Lua instruction passes the count hook.</summary>
    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("static int f(int)")]
    public void StaticIntCall_InstructionBudget() => _budgetedStaticLoop.Call(Calls);

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("Vector3 method, read x y z")]
    public void VectorMethod() => _vectorLoop.Call(Calls);

    [Benchmark(OperationsPerInvoke = Calls), BenchmarkCategory("Vector3 method, read x y z")]
    public void VectorMethod_NLua() => _peerVectorLoop.Call(Calls);

    [Benchmark, BenchmarkCategory("C# calls Lua with an int")]
    public void CallLuaWithInt() => _takeInt.Call(++_counter);

    [Benchmark, BenchmarkCategory("C# calls Lua with an int")]
    public void CallLuaWithInt_NLua() => _peerTakeInt.Call(++_counter);

    [Benchmark, BenchmarkCategory("C# calls Lua with an int")]
    public void CallLuaWithInt_InstructionBudget() => _budgetedTakeInt.Call(++_counter);

    /// <summary>
    /// The floor of any safe call into Lua: the function pushed from the registry, its argument, one protected
    /// call (which needs a GC transition, as Lua may call back into managed code), no error handler, no checks.
    /// </summary>
    [Benchmark, BenchmarkCategory("C# calls Lua with an int")]
    public void CallLuaWithInt_ProtectedCallFloor()
    {
        var L = _lua.Handle;
        LuaApi.RawGetI(L, LuaApi.RegistryIndex, _takeIntRef);
        LuaApi.PushInteger(L, ++_counter);
        LuaApi.PCallK(L, 1, 0, 0, IntPtr.Zero, IntPtr.Zero);
    }

    [Benchmark, BenchmarkCategory("100-byte string round trip")]
    public byte[] ByteStringRoundTrip() => _echo.Invoke<byte[], byte[]>(_message);

    [Benchmark, BenchmarkCategory("100-byte string round trip")]
    public string StringRoundTrip() => _echo.Invoke<string, string>(_text);

    /// <summary>NLua passes a byte array as userdata, so its peer sends a 100-character string: a Lua string both ways.</summary>
    [Benchmark, BenchmarkCategory("100-byte string round trip")]
    public string StringRoundTrip_NLua() => (string)_peerEcho.Call(_text)[0];

    /// <summary>Pushing the message as a Lua string and reading it back, without a Lua call in between.</summary>
    [Benchmark, BenchmarkCategory("100-byte string push and read")]
    public byte[] ByteStringPushAndRead()
    {
        var L = _lua.Handle;
        LuaMarshal.PushBytes(L, _message);
        var back = LuaMarshal.ToBytes(L, -1)!;
        LuaApi.SetTop(L, 0);
        return back;
    }
}
