using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Benchmarks.Desktop;

/// <summary>
/// Process start to first presented frame (and exit): the client on the showcase scene for one frame against
/// a process that opens a bare native window and presents one frame. Needs a display (Xvfb).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8)]
public class StartupBenchmarks
{
    private static readonly string s_folder = AppContext.BaseDirectory;

    [Benchmark(Baseline = true)]
    public int BareWindowProcess() => Run(Path.Combine(s_folder, "Benchmarks.dll"), BareWindow.Command);

    [Benchmark]
    public int ClientFirstFrame() => Run(Path.Combine(s_folder, "Client.dll"), "--frames", "1", "--log-level", "error");

    private static int Run(string dll, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(dll)} exited with {process.ExitCode}: {process.StandardError.ReadToEnd()}");
        return process.ExitCode;
    }
}
