/*
 * Tests the event bus from subscription to delivery, with an in-process engine host whose frames
 * are run by hand. Fire puts an event in a queue that the next RunFrame empties, while FireNow
 * calls the handlers before it returns. Each test builds its own host and bus and lets handlers
 * write into a local list or counter, which it then compares with the expected order. The pool
 * behind TestEventArgs is static, so its counts outlive a single test and are compared as
 * differences.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Framework.Event;
using Framework.ReferencePools;
using Framework.Tests.Core;

namespace Framework.Tests.Event;

/// <summary>
/// xUnit runs test classes of one collection one after another. The first test compares a
/// process-wide release count before and after, so a parallel test releasing TestEventArgs would
/// upset it.
/// </summary>
[Collection(nameof(ReferencePool))]
public sealed class EventComponentTests
{
    [Fact]
    public void Fire_is_delivered_on_the_next_update_and_fire_now_at_once_and_both_return_to_the_pool()
    {
        using var host = new EngineHost();
        var bus = new GameObject("Framework").AddComponent<EventComponent>();
        var seen = new List<string>();
        bus.Subscribe(TestEventArgs.EventId, (sender, e) => seen.Add($"{sender}:{((TestEventArgs)e).Payload}"));
        var before = ReferencePool.GetInfo<TestEventArgs>().ReleaseReferenceCount;

        var queued = TestEventArgs.Create("queued");
        bus.Fire("bus", queued);
        // Fired second but seen first: FireNow does not wait behind the queued event, and
        // EventCount still shows that one pending.
        bus.FireNow("now", TestEventArgs.Create("immediate"));
        Assert.Equal(["now:immediate"], seen);
        Assert.Equal(1, bus.EventCount);

        host.RunFrame();
        Assert.Equal(["now:immediate", "bus:queued"], seen);
        Assert.Null(queued.Payload); // cleared on release
        Assert.Equal(before + 2, ReferencePool.GetInfo<TestEventArgs>().ReleaseReferenceCount);
        // Create hands back the very instance that was queued, so a handler or sender must not
        // keep an event after its delivery.
        Assert.Same(queued, TestEventArgs.Create("reused"));
    }

    [Fact]
    public void Events_fired_by_a_handler_wait_for_the_next_update_and_a_throwing_handler_does_not_stop_the_others()
    {
        using var host = new EngineHost();
        var bus = new GameObject("Framework").AddComponent<EventComponent>();
        var seen = new List<string>();
        // The nested Fire comes before the throw, so one call checks both rules: "second" is
        // queued although the handler fails, and the other subscriber still gets "first".
        bus.Subscribe(TestEventArgs.EventId, (_, e) =>
        {
            var payload = ((TestEventArgs)e).Payload!;
            seen.Add(payload);
            if (payload == "first") bus.Fire(null, TestEventArgs.Create("second"));
            throw new InvalidOperationException("handler failure");
        });
        EventHandler<FrameworkEventArgs> other = (_, e) => seen.Add("other " + ((TestEventArgs)e).Payload);
        bus.Subscribe(TestEventArgs.EventId, other);

        bus.Fire(null, TestEventArgs.Create("first"));
        // This frame delivers "first" alone. "second" was queued during the dispatch and needs
        // another RunFrame, so a handler that keeps firing cannot hold up a frame for ever.
        host.RunFrame();
        Assert.Equal(["first", "other first"], seen);
        host.RunFrame();
        Assert.Equal(["first", "other first", "second", "other second"], seen);

        // Kept in a variable because unsubscribing needs an equal delegate. The second call finds
        // nothing and returns false, which leaves the throwing handler as the one subscription.
        Assert.True(bus.Unsubscribe(TestEventArgs.EventId, other));
        Assert.False(bus.Unsubscribe(TestEventArgs.EventId, other));
        Assert.Equal(1, bus.Count(TestEventArgs.EventId));
    }

    [Fact]
    public void Subscribing_a_handler_twice_keeps_one_subscription_and_warns()
    {
        using var host = new EngineHost();
        var bus = new GameObject("Framework").AddComponent<EventComponent>();
        var calls = 0;
        EventHandler<FrameworkEventArgs> handler = (_, _) => calls++;
        using var log = new LogCapture(currentThreadOnly: true);

        bus.Subscribe(TestEventArgs.EventId, handler);
        bus.Subscribe(TestEventArgs.EventId, handler);
        bus.FireNow(null, TestEventArgs.Create("once"));

        Assert.Equal(1, calls);
        Assert.Equal(1, bus.Count(TestEventArgs.EventId));
        Assert.Single(log.Entries, m => m.Type == LogType.Warning && m.Message.Contains("second subscription is ignored", StringComparison.Ordinal));
        Assert.True(bus.Unsubscribe(TestEventArgs.EventId, handler));
        Assert.Equal(0, bus.Count(TestEventArgs.EventId));
    }

    [Fact]
    public void Fire_from_worker_threads_is_delivered_on_the_main_thread()
    {
        using var host = new EngineHost();
        var bus = new GameObject("Framework").AddComponent<EventComponent>();
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        bus.Subscribe(TestEventArgs.EventId, (_, _) => threads.Add(Environment.CurrentManagedThreadId));

        // Parallel.For returns after the last Fire, so one frame is enough for the 50 events. The
        // handler adds to a plain List without a lock, which works because delivery stays on one
        // thread.
        Parallel.For(0, 50, i => bus.Fire(null, TestEventArgs.Create(i.ToString())));
        host.RunFrame();

        Assert.Equal(50, threads.Count);
        Assert.All(threads, t => Assert.Equal(mainThread, t));
    }
}
