using System.Diagnostics;

namespace Benchmarks.Desktop;

/// <summary>
/// The frame comparison of <see cref="RendererFrameBenchmarks"/> with both paths alternating in one window,
/// in blocks of frames, so that load from other processes on a shared machine falls on both alike.
/// Prints the median frame time of each and their ratio, with and without reading each frame back.
/// </summary>
public static class InterleavedFrameComparison
{
    public const string Command = "frames-interleaved";

    public static int Run(int rounds = 30, int framesPerBlock = 10)
    {
        var bench = new RendererFrameBenchmarks { Count = 5000 };
        bench.Setup();
        try
        {
            foreach (var readBack in new[] { true, false })
            {
                bench.ReadBack = readBack;
                Compare(bench, rounds, framesPerBlock);
            }
            return 0;
        }
        finally
        {
            bench.Cleanup();
        }
    }

    private static void Compare(RendererFrameBenchmarks bench, int rounds, int framesPerBlock)
    {
        var bare = new List<double>();
        var ours = new List<double>();
        for (var warm = 0; warm < 20; warm++) { bench.BareNativeLoop(); bench.DrawListRenderer(); }
        for (var round = 0; round < rounds; round++)
        {
            Measure(bench.BareNativeLoop, framesPerBlock, bare);
            Measure(bench.DrawListRenderer, framesPerBlock, ours);
        }
        var b = Median(bare);
        var o = Median(ours);
        Console.WriteLine($"5,000 quads + 5,000 glyphs per frame, {bare.Count} frames each, interleaved, {(bench.ReadBack ? "each frame read back" : "pipelined")}:");
        Console.WriteLine($"  bare native loop     median {b:F2} ms");
        Console.WriteLine($"  draw-list renderer   median {o:F2} ms");
        Console.WriteLine($"  ratio                {o / b:F2}x");
    }

    private static void Measure(Action frame, int count, List<double> into)
    {
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
