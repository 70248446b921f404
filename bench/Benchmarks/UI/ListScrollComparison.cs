using Benchmarks.Interleaving;

namespace Benchmarks.UI;

/// <summary>
/// <see cref="ListScrollBenchmarks"/> timed interleaved in blocks (see <see cref="InterleavedComparison"/>): a frame of
/// the 10,000-item list scrolling against a frame of the same list of 100 items (goal: at most 1.1x).
/// </summary>
public static class ListScrollComparison
{
    public const string Command = "list-interleaved";

    public static int Run(int rounds = 60)
    {
        var bench = new ListScrollBenchmarks();
        bench.Setup();
        try
        {
            var result = InterleavedComparison.Run(bench.Small, bench.Large, rounds, callsPerBlock: 2, operationsPerCall: ListScrollBenchmarks.Frames,
                warmupCalls: 20);
            Console.WriteLine($"List scrolling, {rounds} interleaved rounds of {2 * ListScrollBenchmarks.Frames} frames, median per frame, ratio 10,000 / 100 items:");
            Console.WriteLine("  " + result.Format("frame, list scrolling", "100 items", "10,000"));
            return 0;
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
