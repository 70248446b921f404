/*
 * Checks the static reference pool's bookkeeping: reuse of released objects, per-type counters,
 * refused calls and consistency under parallel use. The pool outlives a single test, so the
 * counting tests read the counters first and assert differences from that start.
 */
using Framework.ReferencePools;
using Framework.Tests.Event;

namespace Framework.Tests.ReferencePools;

/// <summary>
/// Classes in one xunit collection do not run in parallel, so another member of this collection
/// cannot move the shared counters mid-test.
/// </summary>
[Collection(nameof(ReferencePool))]
public sealed class ReferencePoolTests
{
    private sealed class Record : IReference
    {
        public int Value { get; set; }

        public void Clear() => Value = 0;
    }

    [Fact]
    public void Acquire_reuses_released_objects_and_counts_per_type()
    {
        // Drops spare records, so the first two acquires below must each create an object.
        ReferencePool.RemoveAll<Record>();
        var start = ReferencePool.GetInfo<Record>();
        var a = ReferencePool.Acquire<Record>();
        a.Value = 7;
        var b = ReferencePool.Acquire<Record>();
        ReferencePool.Release(a);

        Assert.Equal(0, a.Value);
        Assert.Same(a, ReferencePool.Acquire<Record>());
        var info = ReferencePool.GetInfo<Record>();
        // Three acquires and one release leave 3 - 1 = 2 in use; the third acquire reuses a, so
        // only two objects were added.
        Assert.Equal(start.AcquireReferenceCount + 3, info.AcquireReferenceCount);
        Assert.Equal(start.AddReferenceCount + 2, info.AddReferenceCount);
        Assert.Equal(start.UsingReferenceCount + 2, info.UsingReferenceCount);
        Assert.Equal(0, info.UnusedReferenceCount);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void Releasing_twice_is_an_error_and_bad_types_are_refused()
    {
        var r = ReferencePool.Acquire<Record>();
        ReferencePool.Release(r);
        Assert.Throws<FrameworkException>(() => ReferencePool.Release(r));
        Assert.Throws<FrameworkException>(() => ReferencePool.Acquire(typeof(string)));
        Assert.IsType<TestEventArgs>(ReferencePool.Acquire(typeof(TestEventArgs)));
    }

    [Fact]
    public void Concurrent_acquire_and_release_keep_the_counts_consistent()
    {
        ReferencePool.RemoveAll<Record>();
        var start = ReferencePool.GetInfo<Record>();
        Parallel.For(0, 1000, _ => ReferencePool.Release(ReferencePool.Acquire<Record>()));
        var info = ReferencePool.GetInfo<Record>();
        Assert.Equal(start.UsingReferenceCount, info.UsingReferenceCount);
        Assert.Equal(start.ReleaseReferenceCount + 1000, info.ReleaseReferenceCount);
        // Objects added but neither removed nor in use must be lying unused, however the threads
        // interleaved.
        Assert.Equal(info.AddReferenceCount - info.RemoveReferenceCount - info.UsingReferenceCount, info.UnusedReferenceCount);
    }
}
