/*
 * Drives the trim system with a made-up allocation counter and a collector that only counts its
 * calls, so no real heap is involved. Each test adds the system to the host's world, then runs
 * frames that allocate or stay still. A trim needs both enough growth and a long enough quiet
 * stretch.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

/// <summary>The heap is trimmed once a burst of allocation has settled, and not while the game keeps allocating.</summary>
public sealed class IdleHeapTrimTests : IDisposable
{
    private const long MB = 1 << 20;
    private readonly EngineHost _host = new();
    /// <summary>
    /// Starts well above GrowthBytes: the 100 MB already present must not count as growth, or the
    /// small bursts would trigger a collection early.
    /// </summary>
    private long _allocated = 100 * MB;
    private int _collections;

    public void Dispose() => _host.Dispose();

    private IdleHeapTrim Add()
    {
        // Collecting does not lower the counter, so after a trim growth has to be measured from
        // the new level, or the same burst would be collected again.
        var trim = new IdleHeapTrim(() => _allocated, () => _collections++) { GrowthBytes = 16 * MB, QuietBytes = MB, QuietSeconds = 2 };
        _host.World.AddSystem(trim);
        return trim;
    }

    /// <summary>Runs frames of 1/60 s for <paramref name="seconds"/>, allocating <paramref name="bytesPerFrame"/> each.</summary>
    private void Run(double seconds, long bytesPerFrame = 0)
    {
        // Rounds because a product just below a whole number would lose a frame when cast.
        for (var i = 0; i < (int)Math.Round(seconds * 60); i++)
        {
            _allocated += bytesPerFrame;
            _host.RunFrames(1);
        }
    }

    [Fact]
    public void A_burst_is_collected_once_the_quiet_time_has_passed()
    {
        var trim = Add();
        Run(1, bytesPerFrame: MB / 2); // 30 MB of loading
        // 1.9 s is just short of the 2 s quiet time; the 0.2 s that follows passes it.
        Run(1.9);
        Assert.Equal(0, _collections);
        Run(0.2);
        Assert.Equal(1, _collections);
        Run(10);
        Assert.Equal(1, trim.Trims);
    }

    [Fact]
    public void Steady_allocation_never_counts_as_settled()
    {
        Add();
        // About 24 MB in all, well over GrowthBytes, but each second allocates more than
        // QuietBytes, so only the still 3 s afterwards lead to a collection.
        Run(20, bytesPerFrame: 20_000); // 1.2 MB a second
        Assert.Equal(0, _collections);
        Run(3);
        Assert.Equal(1, _collections);
    }

    [Fact]
    public void Small_bursts_do_not_pay_for_a_collection_until_they_add_up()
    {
        Add();
        for (var burst = 0; burst < 3; burst++)
        {
            // Three bursts make 15 MB, under the 16 MB limit despite the quiet after each; the
            // fourth makes 20 MB.
            _allocated += 5 * MB;
            Run(3);
        }
        Assert.Equal(0, _collections);
        _allocated += 5 * MB;
        Run(3);
        Assert.Equal(1, _collections);
    }
}
