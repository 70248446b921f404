using System.Diagnostics;

namespace Benchmarks.Interleaving;

/// <summary>
/// Times two ways of doing the same work in alternating blocks, so that load from other processes on a shared
/// machine falls on both alike; the figure to quote is the median of the per-round ratios.
/// </summary>
public static class InterleavedComparison
{
    /// <param name="baseline">The peer or floor.</param>
    /// <param name="candidate">Our side.</param>
    /// <param name="rounds">Pairs of blocks.</param>
    /// <param name="callsPerBlock">Calls of each action timed together (enough that a block takes well over the timer's resolution).</param>
    /// <param name="operationsPerCall">Operations one call does, so that times are per operation.</param>
    /// <param name="warmupCalls">Calls of each before timing, so that both run fully optimised code.</param>
    /// <param name="betweenBlocks">Untimed work after every block (cleaning up what the block made).</param>
    public static InterleavedResult Run(Action baseline, Action candidate, int rounds, int callsPerBlock, int operationsPerCall = 1, int warmupCalls = 0,
        Action? betweenBlocks = null)
    {
        for (var i = 0; i < warmupCalls; i++)
        {
            baseline();
            candidate();
            betweenBlocks?.Invoke();
        }
        var baselineTimes = new double[rounds];
        var candidateTimes = new double[rounds];
        var ratios = new double[rounds];
        var perBlock = (double)callsPerBlock * operationsPerCall;
        for (var round = 0; round < rounds; round++)
        {
            // Alternate which side goes first, so that neither always runs on the other's warm caches.
            var baselineFirst = (round & 1) == 0;
            if (baselineFirst) baselineTimes[round] = TimeBlock(baseline, callsPerBlock, betweenBlocks) / perBlock;
            candidateTimes[round] = TimeBlock(candidate, callsPerBlock, betweenBlocks) / perBlock;
            if (!baselineFirst) baselineTimes[round] = TimeBlock(baseline, callsPerBlock, betweenBlocks) / perBlock;
            ratios[round] = candidateTimes[round] / baselineTimes[round];
        }
        return new InterleavedResult(Median(baselineTimes), Median(candidateTimes), Median(ratios), rounds, callsPerBlock * operationsPerCall);
    }

    private static double TimeBlock(Action action, int calls, Action? after)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < calls; i++) action();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalNanoseconds;
        after?.Invoke();
        return elapsed;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
