using System.Diagnostics;

namespace Benchmarks.UI;

/// <summary>
/// Bytes allocated by each step of the second and later opens of the pooled 200-widget form (open, the shown frame,
/// close, the recycling frame), and the time per open and close; prints one line per step.
/// </summary>
public static class FormOpenAllocations
{
    public const string Command = "form-allocations";

    public static int Run()
    {
        var bench = new FormOpenBenchmarks();
        bench.Setup();
        try
        {
            foreach (var open in new[] { 2, 3, 10 })
            {
                while (bench.OpenCount < open - 1) bench.OpenPooledAndClose();
                var steps = bench.MeasureOpen();
                Console.WriteLine($"open {open}: " + string.Join(", ", steps.Select(s => $"{s.Step} {s.Bytes} B")));
            }
            for (var i = 0; i < 200; i++) bench.OpenPooledAndClose();
            var start = Stopwatch.GetTimestamp();
            const int rounds = 2000;
            for (var i = 0; i < rounds; i++) bench.OpenPooledAndClose();
            Console.WriteLine($"open, frame, close, frame: {Stopwatch.GetElapsedTime(start).TotalMicroseconds / rounds:F1} us each");
            return 0;
        }
        finally
        {
            bench.Cleanup();
        }
    }
}
