using Benchmarks.Interleaving;

namespace Benchmarks.Lua;

/// <summary>
/// The pairs of <see cref="LuaCallBenchmarks"/> timed interleaved in blocks (see <see cref="InterleavedComparison"/>):
/// ours against NLua, C# calling Lua against the bare protected call (goal: at most 1.2x), and the instruction
/// budget against the unbudgeted state. Prints the median time per call of each side and the median ratio.
/// </summary>
public static class LuaCallComparison
{
    public const string Command = "lua-interleaved";

    public static int Run(int rounds = 200)
    {
        var bench = new LuaCallBenchmarks();
        bench.Setup();
        try
        {
            const int loop = 1000; // calls one Lua-side loop makes
            Console.WriteLine($"Lua calls, {rounds} interleaved rounds, median per call, ratio ours / baseline:");
            Report("static int f(int)", "NLua", bench.StaticIntCall_NLua, bench.StaticIntCall, rounds, 20, loop);
            Report("Vector3 method, read x y z", "NLua", bench.VectorMethod_NLua, bench.VectorMethod, rounds, 10, loop);
            Report("C# calls Lua with an int", "NLua", bench.CallLuaWithInt_NLua, bench.CallLuaWithInt, rounds, 2000);
            Report("C# calls Lua with an int", "pcall floor", bench.CallLuaWithInt_ProtectedCallFloor, bench.CallLuaWithInt, rounds, 2000);
            Report("100-byte string round trip", "NLua", () => bench.StringRoundTrip_NLua(), () => bench.StringRoundTrip(), rounds, 1000);
            Report("100-byte string round trip, byte[]", "NLua", () => bench.StringRoundTrip_NLua(), () => bench.ByteStringRoundTrip(), rounds, 1000);
            Report("static int f(int), budget", "unbudgeted", bench.StaticIntCall, bench.StaticIntCall_InstructionBudget, rounds, 20, loop);
            Report("C# calls Lua with an int, budget", "unbudgeted", bench.CallLuaWithInt, bench.CallLuaWithInt_InstructionBudget, rounds, 2000);
            return 0;
        }
        finally
        {
            bench.Cleanup();
        }
    }

    private static void Report(string label, string baselineName, Action baseline, Action ours, int rounds, int callsPerBlock, int operationsPerCall = 1)
    {
        var result = InterleavedComparison.Run(baseline, ours, rounds, callsPerBlock, operationsPerCall, warmupCalls: callsPerBlock * 20);
        Console.WriteLine("  " + result.Format(label, baselineName, "ours"));
    }
}
