/*
 * Writes entries through a rolling file sink into a temporary folder and inspects the file names
 * and text left behind. The current file is client.log, and older ones move to client.1.log,
 * client.2.log and so on up to the number kept. Files roll over both when the size limit is
 * reached and when a new sink is opened. Each test has its own folder, deleted on disposal.
 */
using Engine.Logging;

namespace Engine.Tests.Logging;

public sealed class RollingFileLogSinkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("logs-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Rolls_over_at_the_size_limit_keeping_the_newest_files()
    {
        // The sink is disposed before the folder is read, so no file is still being written.
        using (var sink = new RollingFileLogSink(_folder, "client", maxBytes: 200, keepFiles: 3))
        {
            // Each message is 28 characters, so 40 of them make at least 1120 bytes, more than
            // three files of 200 can hold; the earliest lines must be dropped.
            for (var i = 0; i < 40; i++)
                sink.Write(new LogMessage(LogType.Log, $"line {i:D2} {new string('.', 20)}", "", DateTimeOffset.UnixEpoch));
        }

        var files = Directory.GetFiles(_folder).Select(f => Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(["client.1.log", "client.2.log", "client.log"], files);
        var newest = File.ReadAllText(Path.Combine(_folder, "client.log")) + File.ReadAllText(Path.Combine(_folder, "client.1.log"));
        Assert.Contains("line 39", newest);
        Assert.DoesNotContain("line 00", newest);
    }

    [Fact]
    public void Each_run_writes_its_own_dated_file_and_the_last_few_runs_are_kept()
    {
        for (var run = 1; run <= 4; run++)
        {
            // Disposed at the end of each pass, so every pass acts as a separate run. With three
            // files kept, run 4 is in client.log, run 3 in client.1.log, run 2 in client.2.log,
            // and run 1 is gone.
            using var sink = new RollingFileLogSink(_folder, "client", keepFiles: 3);
            sink.Write(new LogMessage(LogType.Log, $"run {run}", "", new DateTimeOffset(2031, 5, 6, 7, 8, 9, TimeSpan.Zero)));
        }

        Assert.Equal(["client.1.log", "client.2.log", "client.log"], Directory.GetFiles(_folder).Select(f => Path.GetFileName(f)).Order().ToArray());
        var current = File.ReadAllText(Path.Combine(_folder, "client.log"));
        Assert.Contains("run 4", current);
        Assert.DoesNotContain("run 3", current);
        Assert.Contains("run 3", File.ReadAllText(Path.Combine(_folder, "client.1.log")));
        Assert.Contains("run 2", File.ReadAllText(Path.Combine(_folder, "client.2.log")));
        // Only the hour is left open, so a whole-hour shift from the UTC stamp passes. The anchor
        // also requires the entry to be the first text in the file.
        Assert.Matches(@"^2031-05-06 \d\d:08:09\.000 \[Log\] run 4", current);
    }

    [Fact]
    public void Errors_carry_their_stack_trace()
    {
        using (var sink = new RollingFileLogSink(_folder))
        {
            sink.Write(new LogMessage(LogType.Error, "bad thing", "at Somewhere()", DateTimeOffset.UnixEpoch));
            // Also has a stack trace, which must be left out because the entry is a plain log
            // message.
            sink.Write(new LogMessage(LogType.Log, "fine", "at Elsewhere()", DateTimeOffset.UnixEpoch));
        }
        var text = File.ReadAllText(Path.Combine(_folder, "client.log"));
        Assert.Contains("[Error] bad thing", text);
        Assert.Contains("at Somewhere()", text);
        Assert.DoesNotContain("at Elsewhere()", text);
    }

    [Fact]
    public void A_log_path_that_cannot_be_opened_drops_entries_without_throwing()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "client.log")); // opening a folder as a file is refused
        // Opened outside Record.Exception, so the constructor must not throw either.
        using var sink = new RollingFileLogSink(_folder);
        var write = Record.Exception(() => sink.Write(new LogMessage(LogType.Log, "lost", "", DateTimeOffset.UnixEpoch)));
        Assert.Null(write);
        // GetFiles does not list folders, so an empty result means that no substitute file was
        // created.
        Assert.Empty(Directory.GetFiles(_folder));
    }
}
