using Benchmarks.Interleaving;

namespace Benchmarks.Tweening;

/// <summary>
/// <see cref="PositionTweenBenchmarks"/> timed interleaved in blocks (see <see cref="InterleavedComparison"/>): a frame
/// of 10,000 position tweens against the hand-written lerp loop over as many other nodes (goal: at most 2x).
/// Times are per position.
/// </summary>
public static class PositionTweenComparison
{
    public const string Command = "tweens-interleaved";

    public static int Run(int rounds = 100)
    {
        var lerp = new PositionTweenBenchmarks();
        var tweens = new PositionTweenBenchmarks();
        lerp.Setup();
        tweens.SetupTweens();
        try
        {
            var result = InterleavedComparison.Run(lerp.HandWrittenLerp, tweens.TweenManagerFrame, rounds, callsPerBlock: 10,
                operationsPerCall: PositionTweenBenchmarks.Count, warmupCalls: 200);
            Console.WriteLine($"Position tweens, {rounds} interleaved rounds, median per position, ratio tweens / lerp:");
            Console.WriteLine("  " + result.Format("10,000 positions a frame", "lerp loop", "tweens"));
            return 0;
        }
        finally
        {
            lerp.Cleanup();
            tweens.Cleanup();
        }
    }
}
