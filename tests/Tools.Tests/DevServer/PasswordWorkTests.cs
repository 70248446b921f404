/*
 * Fills a PasswordWork that has one thread and one queue place, using a job held on an event and a
 * second job waiting, then checks that a third is refused and that work is accepted again after
 * the release.
 */
using DevServer.Accounts;

namespace Tools.Tests.DevServer;

public sealed class PasswordWorkTests
{
    [Fact]
    public async Task Work_beyond_the_threads_and_the_queue_is_refused_as_busy()
    {
        using var work = new PasswordWork(concurrency: 1, maxQueued: 1);
        using var release = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        var running = Task.Run(() => work.RunAsync(() => { started.Set(); release.Wait(); return 1; }, CancellationToken.None));
        // Without this wait the second job could take the thread first.
        started.Wait();
        var queued = work.RunAsync(() => 2, CancellationToken.None);

        var refusal = await Assert.ThrowsAsync<AccountRequestException>(() => work.RunAsync(() => 3, CancellationToken.None));
        Assert.Equal(AccountRefusal.ServerBusy, refusal.Msg);
        Assert.False(queued.IsCompleted);

        release.Set();
        Assert.Equal((1, 2), (await running, await queued));
        Assert.Equal(4, await work.RunAsync(() => 4, CancellationToken.None));
    }
}
