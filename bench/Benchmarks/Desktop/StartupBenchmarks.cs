using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Benchmarks.Desktop;

/// <summary>
/// Process start to exit: the client's start-up chain for one frame, and the client from launch to the Lua game's
/// first screen with nothing to download (a returning visitor on an installation that is up to date), both from the
/// client's own Release build, against a process that opens a bare native window and presents one frame. Needs a
/// display (Xvfb).
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8)]
public class StartupBenchmarks
{
    private static readonly string s_folder = AppContext.BaseDirectory;
    private string _installed = "";
    private string _toGame = "";

    /// <summary>An installation that has logged in once and downloaded everything: later runs download nothing.</summary>
    [GlobalSetup(Target = nameof(ClientToGameFirstScreen))]
    public void Install()
    {
        _installed = Directory.CreateTempSubdirectory("startup-bench-").FullName;
        var first = Path.Combine(_installed, "first.txt");
        File.WriteAllText(first, """
            tap m_LaunchBtn 30s
            tap m_VisitorLoginBtn
            tap m_RightBtn 30s
            wait-node m_NoticeBtn 60s
            quit

            """);
        // Waits are for nodes: the runs log errors only.
        Run(StartupComparison.ClientBuild(), _installed, "--input-script", first, "--log-level", "error");
        _toGame = Path.Combine(_installed, "again.txt");
        File.WriteAllText(_toGame, """
            tap m_LaunchBtn 30s
            wait-node m_NoticeBtn 60s
            quit

            """);
    }

    [GlobalCleanup(Target = nameof(ClientToGameFirstScreen))]
    public void Uninstall() => Directory.Delete(_installed, recursive: true);

    [Benchmark(Baseline = true)]
    public int BareWindowProcess() => Run(Path.Combine(s_folder, "Benchmarks.dll"), null, BareWindow.Command);

    [Benchmark]
    public int ClientFirstFrame() => Run(StartupComparison.ClientBuild(), null, "--frames", "1", "--log-level", "error");

    [Benchmark]
    public int ClientToGameFirstScreen() => Run(StartupComparison.ClientBuild(), _installed, "--input-script", _toGame, "--log-level", "error");

    private static int Run(string dll, string? dataHome, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (dataHome != null) start.Environment["XDG_DATA_HOME"] = dataHome;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(dll)} exited with {process.ExitCode}: {errors.GetAwaiter().GetResult()}");
        return process.ExitCode;
    }
}
