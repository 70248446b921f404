using Benchmarks.Interleaving;

namespace Benchmarks.Desktop;

/// <summary>
/// The frame comparison of <see cref="RendererFrameBenchmarks"/> with both paths alternating in one window,
/// in blocks of frames, so that load from other processes on a shared machine falls on both alike.
/// Prints the median frame time of each and the median ratio, with and without reading each frame back.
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
                var result = InterleavedComparison.Run(bench.BareNativeLoop, bench.DrawListRenderer, rounds, framesPerBlock, warmupCalls: 20);
                Console.WriteLine($"5,000 quads + 5,000 glyphs per frame, {rounds * framesPerBlock} frames each, interleaved, {(readBack ? "each frame read back" : "pipelined")}:");
                Console.WriteLine("  " + result.Format("frame", "bare native loop", "draw-list renderer"));
            }
            return 0;
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
