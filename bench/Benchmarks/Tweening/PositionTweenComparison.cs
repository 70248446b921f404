using Benchmarks.Interleaving;

namespace Benchmarks.Tweening;

/// <summary>
/// <see cref="PositionTweenBenchmarks"/> timed interleaved in blocks (see <see cref="InterleavedComparison"/>): a frame
/// of 10,000 position tweens against the hand-written lerp loop over as many other nodes (goal: at most 2x), and
/// the same for <see cref="AxisTweenBenchmarks"/> (single-axis tweens against a per-axis lerp). Times are per position.
/// </summary>
public static class PositionTweenComparison
{
    public const string Command = "tweens-interleaved";
    public const string AxisCommand = "axis-tweens-interleaved";

    public static int Run(int rounds = 100)
    {
        var lerp = new PositionTweenBenchmarks();
        var tweens = new PositionTweenBenchmarks();
        lerp.Setup();
        tweens.SetupTweens();
        try
        {
            Compare("Position tweens", lerp.HandWrittenLerp, tweens.TweenManagerFrame, rounds, PositionTweenBenchmarks.Count);
            return 0;
        }
        finally
        {
            lerp.Cleanup();
            tweens.Cleanup();
        }
    }

    public static int RunAxis(int rounds = 100)
    {
        var lerp = new AxisTweenBenchmarks();
        var tweens = new AxisTweenBenchmarks();
        lerp.Setup();
        tweens.SetupTweens();
        try
        {
            Compare("Single-axis position tweens", lerp.HandWrittenAxisLerp, tweens.TweenManagerFrame, rounds, AxisTweenBenchmarks.Count);
            return 0;
        }
        finally
        {
            lerp.Cleanup();
            tweens.Cleanup();
        }
    }

    private static void Compare(string title, Action lerp, Action tweens, int rounds, int count)
    {
        var result = InterleavedComparison.Run(lerp, tweens, rounds, callsPerBlock: 10, operationsPerCall: count, warmupCalls: 200);
        Console.WriteLine($"{title}, {rounds} interleaved rounds, median per position, ratio tweens / lerp:");
        Console.WriteLine("  " + result.Format($"{count:N0} positions a frame", "lerp loop", "tweens"));
    }
}
