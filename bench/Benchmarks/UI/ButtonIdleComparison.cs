using Benchmarks.Interleaving;

namespace Benchmarks.UI;

/// <summary>
/// <see cref="ButtonIdleBenchmarks"/> timed interleaved in blocks (see <see cref="InterleavedComparison"/>): a frame of
/// 1,000 idle buttons against a frame of the same canvas of plain images (goal: at most 1.2x).
/// </summary>
public static class ButtonIdleComparison
{
    public const string Command = "buttons-interleaved";

    public static int Run(int rounds = 100)
    {
        var bench = new ButtonIdleBenchmarks();
        bench.Setup();
        try
        {
            var result = InterleavedComparison.Run(bench.Images, bench.Buttons, rounds, callsPerBlock: 20, warmupCalls: 200);
            Console.WriteLine($"Idle frames, {rounds} interleaved rounds, median per frame, ratio buttons / images:");
            Console.WriteLine("  " + result.Format("frame, 1,000 widgets", "images", "buttons"));
            return 0;
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
