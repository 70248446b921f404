/*
 * Runs two overlapping captures, one for all threads and one for the current thread only, and
 * compares what each holds after entries from here, from elsewhere and from after the narrower one
 * has closed.
 */
using Engine.Logging;

namespace Engine.Tests.Logging;

public sealed class LogCaptureTests
{
    [Fact]
    public void A_capture_of_the_current_thread_keeps_only_its_entries_while_alive()
    {
        using var everything = new LogCapture();
        // Declared outside the using so that its entries can be read after disposal.
        LogCapture mine;
        using (mine = new LogCapture(currentThreadOnly: true))
        {
            Log.Warning("capture-here-1c9");
            // A thread of its own: a pool task could run on this very thread.
            var other = new Thread(() => Log.Error("capture-elsewhere-1c9"));
            other.Start();
            // Waits so that the other thread's entry is written while the narrow capture is still
            // open; only then does its absence prove the thread filter.
            other.Join();
        }
        Log.Warning("capture-after-1c9");

        Assert.Equal(["capture-here-1c9"], mine.Entries.Select(e => e.Message).Where(m => m.EndsWith("1c9", StringComparison.Ordinal)));
        Assert.True(everything.Contains("capture-elsewhere-1c9") && everything.Contains("capture-after-1c9"));
        Assert.Contains("capture-elsewhere-1c9", everything.MessagesOf(LogType.Error));
    }
}
