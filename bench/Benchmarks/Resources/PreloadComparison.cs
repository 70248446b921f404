using Benchmarks.Interleaving;

namespace Benchmarks.Resources;

/// <summary>
/// <see cref="PreloadBenchmarks"/> timed interleaved (see <see cref="InterleavedComparison"/>): the preload of the
/// start set against reading the same files from disk (goal: at most 2x). Each preload runs in a start scene booted
/// and torn down between blocks, untimed.
/// </summary>
public static class PreloadComparison
{
    public const string Command = "preload-interleaved";

    public static int Run(int rounds = 21)
    {
        var bench = new PreloadBenchmarks();
        bench.Setup();
        var booted = false;
        var used = true;
        void BootIfUsed()
        {
            if (!used) return;
            if (booted) bench.TearDown();
            bench.Boot();
            booted = true;
            used = false;
        }
        try
        {
            BootIfUsed();
            var result = InterleavedComparison.Run(() => bench.ReadFromDisk(), () =>
            {
                bench.Preload();
                used = true;
            }, rounds, callsPerBlock: 1, warmupCalls: 3, betweenBlocks: BootIfUsed);
            Console.WriteLine($"Preload of the start set, {rounds} interleaved rounds, median per preload, ratio preload / plain read:");
            Console.WriteLine("  " + result.Format("start set", "ReadAllBytes", "preload"));
            return 0;
        }
        finally
        {
            if (booted) bench.TearDown();
            bench.Cleanup();
        }
    }
}
