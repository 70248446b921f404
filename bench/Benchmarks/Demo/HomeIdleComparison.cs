using System.Diagnostics;
using System.Globalization;
using Benchmarks.Interleaving;

namespace Benchmarks.Demo;

/// <summary>
/// The CPU a frame of the client idling at the Lua game's home screen costs (logged in, chat panel, player card,
/// heartbeat and server pushes) against the start scene with nothing on it (every component, no start-up procedure),
/// each a <see cref="DemoClient"/> in a process of its own with its own 540x960 window and embedded servers. The
/// two take turns in blocks of frames, the one waiting while the other runs; each side reads its process's CPU time
/// (every thread: software GL, servers, network) around its block. Prints the medians per frame and the median of
/// the per-round ratios (goal: at most 2x). Needs a display (Xvfb).
/// </summary>
public static class HomeIdleComparison
{
    public const string Command = "frames-home";
    public const string SideCommand = "frames-home-side";

    private const string Ready = "@ready", Cpu = "@cpu ";

    public static int Run(int rounds = 30, int framesPerBlock = 60)
    {
        var data = Directory.CreateTempSubdirectory("frames-home-");
        try
        {
            // The home side builds the resources first; the empty side then finds them built.
            using var home = Side.Start("home", data.FullName);
            using var empty = Side.Start("empty", data.FullName);
            var homeTimes = new double[rounds];
            var emptyTimes = new double[rounds];
            var ratios = new double[rounds];
            home.Frames(framesPerBlock);
            empty.Frames(framesPerBlock);
            for (var round = 0; round < rounds; round++)
            {
                var emptyFirst = (round & 1) == 0;
                if (emptyFirst) emptyTimes[round] = empty.Frames(framesPerBlock);
                homeTimes[round] = home.Frames(framesPerBlock);
                if (!emptyFirst) emptyTimes[round] = empty.Frames(framesPerBlock);
                ratios[round] = homeTimes[round] / emptyTimes[round];
            }
            var result = new InterleavedResult(Median(emptyTimes) * 1e9, Median(homeTimes) * 1e9, Median(ratios), rounds, framesPerBlock);
            Console.WriteLine($"The home screen idle against the empty start scene, {rounds} blocks of {framesPerBlock} frames each, interleaved, CPU time of every thread per frame:");
            Console.WriteLine("  " + result.Format("frame", "empty scene", "home screen"));
            Console.WriteLine("  goal: at most 2x");
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>One side, in the child process: boots, reports ready, then runs the blocks asked for on standard input.</summary>
    public static int RunSide(string side)
    {
        using var client = new DemoClient(side == "home" ? DemoClient.ToHome : "wait 2s\n", runProcedures: side == "home");
        if (!client.PlayScript())
        {
            Console.Error.WriteLine($"The {side} side did not reach its screen.");
            return 1;
        }
        Console.WriteLine(Ready);
        while (Console.ReadLine() is { } line && int.TryParse(line, CultureInfo.InvariantCulture, out var frames))
        {
            var start = Environment.CpuUsage.TotalTime;
            for (var i = 0; i < frames; i++) client.Frame();
            Console.WriteLine(Cpu + ((Environment.CpuUsage.TotalTime - start).TotalMilliseconds / frames).ToString("R", CultureInfo.InvariantCulture));
        }
        return 0;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>A side's process, talked to through its standard streams.</summary>
    private sealed class Side : IDisposable
    {
        private static readonly TimeSpan BootLimit = TimeSpan.FromMinutes(3);
        private readonly Process _process;
        private readonly string _name;

        private Side(Process process, string name)
        {
            _process = process;
            _name = name;
        }

        public static Side Start(string name, string dataHome)
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
            // Under "dotnet Benchmarks.dll" the process is the host: name the assembly again.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(HomeIdleComparison).Assembly.Location);
            start.ArgumentList.Add(SideCommand);
            start.ArgumentList.Add(name);
            start.Environment["XDG_DATA_HOME"] = dataHome;
            var side = new Side(Process.Start(start)!, name);
            var ready = Task.Run(side.ReadUntilReady);
            if (!ready.Wait(BootLimit) || !ready.Result)
            {
                side.Dispose();
                throw new InvalidOperationException($"The {name} side did not get ready.");
            }
            return side;
        }

        private bool ReadUntilReady()
        {
            while (_process.StandardOutput.ReadLine() is { } line)
                if (line == Ready) return true;
            return false;
        }

        /// <summary>Runs a block of frames on this side; answers its CPU seconds per frame.</summary>
        public double Frames(int frames)
        {
            _process.StandardInput.WriteLine(frames.ToString(CultureInfo.InvariantCulture));
            _process.StandardInput.Flush();
            while (_process.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith(Cpu, StringComparison.Ordinal)) return double.Parse(line[Cpu.Length..], CultureInfo.InvariantCulture) / 1000;
            throw new InvalidOperationException($"The {_name} side ended.");
        }

        public void Dispose()
        {
            _process.StandardInput.Close();
            if (!_process.WaitForExit(TimeSpan.FromSeconds(20))) _process.Kill();
            _process.Dispose();
        }
    }
}
