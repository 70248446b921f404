using System.Diagnostics;
using Benchmarks.Interleaving;

namespace Benchmarks.UI;

/// <summary>
/// <see cref="ButtonIdleBenchmarks"/> timed interleaved in blocks (see <see cref="InterleavedComparison"/>): a frame of
/// 1,000 idle buttons against a frame of the same canvas of plain images (goal: at most 1.2x). An idle frame takes
/// well under a microsecond, so both first run for a second: the timed code is the fully optimised code.
/// </summary>
public static class ButtonIdleComparison
{
    public const string Command = "buttons-interleaved";

    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(1);

    public static int Run(int rounds = 200)
    {
        var bench = new ButtonIdleBenchmarks();
        bench.Setup();
        try
        {
            var start = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(start) < Warmup)
            {
                bench.Images();
                bench.Buttons();
            }
            var result = InterleavedComparison.Run(bench.Images, bench.Buttons, rounds, callsPerBlock: 500);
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
