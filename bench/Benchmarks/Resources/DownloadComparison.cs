using Benchmarks.Interleaving;

namespace Benchmarks.Resources;

/// <summary>
/// The two downloads of <see cref="LoopbackDownloadBenchmarks"/> alternating (see <see cref="InterleavedComparison"/>),
/// the folders deleted between runs, untimed. Prints the median time of each, the median ratio and the throughput
/// of the hot update as a fraction of the plain download's (goal: at least 0.8).
/// </summary>
public static class DownloadComparison
{
    public const string Command = "downloads-interleaved";

    public static int Run(int rounds = 15)
    {
        var bench = new LoopbackDownloadBenchmarks();
        bench.Setup();
        try
        {
            var result = InterleavedComparison.Run(() => bench.PlainHttpClient().GetAwaiter().GetResult(), bench.ResourceManagerUpdate, rounds, 1,
                warmupCalls: 2, betweenBlocks: bench.DeleteTargets);
            Console.WriteLine($"200 resources, 50 MB over loopback, 4 at a time, {rounds} interleaved rounds:");
            Console.WriteLine("  " + result.Format("download", "plain HttpClient", "hot update"));
            Console.WriteLine($"  hot-update throughput {1 / result.MedianRatio:F2}x of the plain download");
            return 0;
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
