using System.Diagnostics;
using Benchmarks.Interleaving;

namespace Benchmarks.Desktop;

/// <summary>
/// Start-up as whole processes, the client against a bare Raylib window process, taking turns: each is timed from
/// <see cref="Process.Start()"/> to the line it prints right after its first presented frame
/// (<see cref="BareWindow.PresentedLine"/>; the client's is its start-up log line) and to its exit. The client runs
/// its real start-up chain (embedded servers, resource check, start scene) for two frames, so that the splash form's
/// own first frame is presented too; it runs from its own build folder (see <see cref="ClientBuild"/>). Prints the
/// medians of both figures and of the per-round ratios with their ranges; the goal figure is the first presented
/// frame (at most 1.5x). Needs a display (Xvfb).
/// </summary>
public static class StartupComparison
{
    public const string Command = "startup-interleaved";

    private static readonly TimeSpan s_limit = TimeSpan.FromMinutes(2);

    public static int Run(int rounds = 15)
    {
        var data = Directory.CreateTempSubdirectory("startup-interleaved-");
        try
        {
            var bare = new Side("bare window", Path.Combine(AppContext.BaseDirectory, "Benchmarks.dll"), data.FullName, BareWindow.Command);
            var client = new Side("client", ClientBuild(), data.FullName, "--frames", "2");
            // The first client run creates the deployment and builds the demo resources; neither run is timed.
            client.Time();
            bare.Time();
            var presented = new Series(rounds);
            var exited = new Series(rounds);
            for (var round = 0; round < rounds; round++)
            {
                var bareFirst = (round & 1) == 0;
                var b = bareFirst ? bare.Time() : default;
                var c = client.Time();
                if (!bareFirst) b = bare.Time();
                presented.Add(round, b.Presented, c.Presented);
                exited.Add(round, b.Exited, c.Exited);
            }
            Console.WriteLine($"Start-up as whole processes, {rounds} rounds, the client (embedded services, two frames) against a bare Raylib window, taking turns:");
            Console.WriteLine("  " + presented.Format("process start to first presented frame"));
            Console.WriteLine("  " + exited.Format("process start to exit"));
            Console.WriteLine("  goal: the first presented frame (the splash's) at most 1.5x");
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The client as <c>dotnet run -c Release --project src/Client</c> runs it: its own output folder, whose assemblies
    /// its build compiled ahead of time (the copies beside the benchmarks are the IL).
    /// </summary>
    internal static string ClientBuild()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "GameClient.sln"))) continue;
            var client = Path.Combine(dir.FullName, "src", "Client", "bin", "Release", "net10.0", "Client.dll");
            return File.Exists(client) ? client : throw new FileNotFoundException($"Build the client first: dotnet build src/Client -c Release ({client} is missing).");
        }
        throw new DirectoryNotFoundException("The benchmarks run from the source tree (GameClient.sln above them).");
    }

    private readonly record struct Timing(double Presented, double Exited);

    /// <summary>One side's command line, run and timed a process at a time.</summary>
    private sealed class Side(string name, string dll, string dataHome, params string[] arguments)
    {
        public Timing Time()
        {
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(dll);
            foreach (var a in arguments) start.ArgumentList.Add(a);
            start.Environment["XDG_DATA_HOME"] = dataHome;
            var presented = new TaskCompletionSource<double>(TaskCreationOptions.RunContinuationsAsynchronously);
            var errors = new List<string>();
            var watch = Stopwatch.StartNew();
            using var process = new Process { StartInfo = start };
            void OnLine(string? line)
            {
                if (line is null) return;
                if (line.Contains(BareWindow.PresentedLine, StringComparison.Ordinal)) presented.TrySetResult(watch.Elapsed.TotalMilliseconds);
                else if (line.Contains("[Error]", StringComparison.Ordinal) || line.Contains("[Exception]", StringComparison.Ordinal))
                    lock (errors) errors.Add(line);
            }
            process.OutputDataReceived += (_, e) => OnLine(e.Data);
            process.ErrorDataReceived += (_, e) => OnLine(e.Data);
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (!process.WaitForExit(s_limit))
            {
                process.Kill();
                throw new InvalidOperationException($"The {name} did not exit within {s_limit.TotalSeconds} s.");
            }
            var exited = watch.Elapsed.TotalMilliseconds;
            process.WaitForExit(); // the streams' last lines
            if (process.ExitCode != 0 || errors.Count > 0)
                throw new InvalidOperationException($"The {name} exited with {process.ExitCode}: {string.Join(Environment.NewLine, errors)}");
            if (!presented.Task.IsCompleted) throw new InvalidOperationException($"The {name} never printed '{BareWindow.PresentedLine}'.");
            return new Timing(presented.Task.Result, exited);
        }
    }

    /// <summary>Both sides' times of one figure, round by round.</summary>
    private sealed class Series(int rounds)
    {
        private readonly double[] _bare = new double[rounds];
        private readonly double[] _client = new double[rounds];
        private readonly double[] _ratios = new double[rounds];

        public void Add(int round, double bare, double client)
        {
            _bare[round] = bare;
            _client[round] = client;
            _ratios[round] = client / bare;
        }

        public string Format(string label)
        {
            var result = new InterleavedResult(Median(_bare) * 1e6, Median(_client) * 1e6, Median(_ratios), _ratios.Length, 1);
            return result.Format(label, "bare window", "client") + $" (range {_ratios.Min():F2}-{_ratios.Max():F2}x)";
        }

        private static double Median(double[] values)
        {
            var sorted = values.Order().ToArray();
            return sorted[sorted.Length / 2];
        }
    }
}
