using System.Text;
using Engine.Hosting;
using Engine.Logging;
using Engine.Timing;

namespace Benchmarks.Demo;

/// <summary>
/// The client's memory over five minutes of scripted play at 60 frames a second in a 540x960 window: after the
/// login, rounds of the bag (a drawer, the next page and back, closed), the settings form (opened, closed), a chat line, and
/// in the first round a whole battle won through its first-time guide step; back home each time. Every 30 s it samples the
/// process's working set and the managed heap after a full collection, prints the series and the growth after the
/// first minute (goal: none). Needs a display (Xvfb).
/// </summary>
public static class PlayMemorySeries
{
    public const string Command = "memory-play";

    private const double SampleSeconds = 30, SettledSeconds = 60;

    public static int Run(double minutes = 5)
    {
        var data = Directory.CreateTempSubdirectory("memory-play-");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", data.FullName);
        var counter = new RoundCounter();
        Log.AddSink(counter);
        try
        {
            using var client = new DemoClient(Script(rounds: 200), runProcedures: true);
            var wall = new SystemClock();
            var pacer = new FramePacer(wall, 60);
            var start = wall.Seconds;
            var next = 0.0;
            var samples = new List<(double Seconds, long WorkingSet, long Heap, int Rounds)>();
            Console.WriteLine("   time   rounds   working set   managed heap");
            while (wall.Seconds - start < minutes * 60 + 1)
            {
                client.PacedFrame(pacer);
                if (client.ScriptFailed || client.ScriptFinished)
                {
                    Console.Error.WriteLine("The play script stopped before the time was up; the log's last lines:");
                    foreach (var line in client.RecentLog) Console.Error.WriteLine("  " + line);
                    return 1;
                }
                var elapsed = wall.Seconds - start;
                if (elapsed < next) continue;
                next += SampleSeconds;
                var heap = GC.GetTotalMemory(forceFullCollection: true);
                var sample = (elapsed, Environment.WorkingSet, heap, counter.Rounds);
                samples.Add(sample);
                Console.WriteLine($"  {elapsed,4:F0} s   {sample.Rounds,6}   {Megabytes(sample.WorkingSet),8}   {Megabytes(heap),9}");
            }
            var settled = samples.First(s => s.Seconds >= SettledSeconds);
            var last = samples[^1];
            Console.WriteLine($"Growth from {settled.Seconds:F0} s to {last.Seconds:F0} s ({last.Rounds - settled.Rounds} rounds): working set {Signed(last.WorkingSet - settled.WorkingSet)}, managed heap {Signed(last.Heap - settled.Heap)} (goal: none)");
            return 0;
        }
        finally
        {
            Log.RemoveSink(counter);
            data.Delete(recursive: true);
        }
    }

    /// <summary>Counts the rounds played, by the chat line each sends.</summary>
    private sealed class RoundCounter : ILogSink
    {
        private int _rounds;

        public int Rounds => Volatile.Read(ref _rounds);

        public void Write(in LogMessage message)
        {
            if (message.Message.StartsWith("Chat: ", StringComparison.Ordinal) && message.Message.Contains(": round ", StringComparison.Ordinal)) Interlocked.Increment(ref _rounds);
        }
    }

    private static string Megabytes(long bytes) => $"{bytes / 1048576.0:F1} MB";

    private static string Signed(long bytes) => (bytes >= 0 ? "+" : "-") + Megabytes(Math.Abs(bytes));

    /// <summary>Fires on the raider at design point (x, y), waits for the raiders' answer and a second more.</summary>
    private static string Shot(int x, int y) => $"press {x} {y}\nrelease\nwait-log \"Battle: enemy turn over\" 10s\nwait 1s\n";

    private static string Round(int round, bool guided)
    {
        var script = new StringBuilder($"""
            tap Home.Bag
            wait-log "Bag: showing" 10s
            wait 1s
            tap Page0/AnimationRoot/Slot1
            wait-log "Bag: drawer of item 2" 5s
            tap m_NextBtn
            wait-log "Bag: page 2 of 3" 5s
            wait 1s
            tap m_PrevBtn
            wait-log "Bag: page 1 of 3" 5s
            wait 1s
            tap m_CloseBtn
            wait-log "Bag: form closed" 5s
            wait-node m_SendBtn 5s
            tap Home.Settings
            wait-node m_SwitchAccountBtn 10s
            wait 1s
            tap m_CloseBtn
            wait 1s
            tap m_ChatInput
            type "round {round}"
            tap m_SendBtn
            wait-log "round {round}" 10s

            """);
        // The first round plays the battle, the first-time guide step first (its mask takes a press outside its hole).
        if (!guided) return script.ToString();
        script.Append("tap Home.Battle\nwait-log \"Battle: ready\" 20s\nwait 0.5s\npress 240 1300\nrelease\nwait 1s\n");
        script.Append(Shot(540, 1360)).Append(Shot(540, 1360)).Append(Shot(840, 1300)).Append(Shot(840, 1300)).Append(Shot(240, 1300));
        script.Append("""
            press 240 1300
            release
            wait-log "Battle: result shown" 10s
            tap m_HomeBtn
            wait-log "Battle: back home" 10s
            wait-node m_SendBtn 10s

            """);
        return script.ToString();
    }

    private static string Script(int rounds)
    {
        var script = new StringBuilder(DemoClient.ToHome);
        for (var round = 1; round <= rounds; round++) script.Append(Round(round, guided: round == 1));
        return script.ToString();
    }
}
