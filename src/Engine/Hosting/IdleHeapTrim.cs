using Engine.Core;
using Engine.Logging;

namespace Engine.Hosting;

/// <summary>
/// Gives memory back once a burst of allocation (a scene loading, forms opening, a login) has settled: when at least
/// <see cref="GrowthBytes"/> were allocated since the last trim and then <see cref="QuietSeconds"/> of real time went
/// by allocating less than <see cref="QuietBytes"/>, it runs one full collection that compacts every generation and
/// returns the free memory to the system. Idle frames allocate nothing, so without it the garbage of the burst would
/// stay committed for as long as the game idles. Counts the allocations of every thread.
/// </summary>
public sealed class IdleHeapTrim : IFrameSystem
{
    private readonly Func<long> _allocatedBytes;
    private readonly Action _collect;
    private long _atLastTrim;
    private long _atQuietStart;
    private double _quietSince = double.NaN;

    public IdleHeapTrim() : this(() => GC.GetTotalAllocatedBytes(), CollectAll)
    {
    }

    /// <param name="allocatedBytes">Bytes allocated so far, ever growing.</param>
    /// <param name="collect">The collection a trim runs.</param>
    public IdleHeapTrim(Func<long> allocatedBytes, Action collect)
    {
        ArgumentNullException.ThrowIfNull(allocatedBytes);
        ArgumentNullException.ThrowIfNull(collect);
        _allocatedBytes = allocatedBytes;
        _collect = collect;
        _atLastTrim = _atQuietStart = allocatedBytes();
    }

    /// <summary>Allocation since the last trim that makes the next one worth its pause.</summary>
    public long GrowthBytes { get; init; } = 16 << 20;

    /// <summary>Most bytes allocated during <see cref="QuietSeconds"/> for the game to count as settled.</summary>
    public long QuietBytes { get; init; } = 1 << 20;

    public double QuietSeconds { get; init; } = 2;

    /// <summary>Trims run so far.</summary>
    public int Trims { get; private set; }

    public FrameStage Stage => FrameStage.EndOfFrame;

    public void Run(World world)
    {
        var now = world.Time.RealTime;
        var allocated = _allocatedBytes();
        if (double.IsNaN(_quietSince) || allocated - _atQuietStart >= QuietBytes)
        {
            _quietSince = now;
            _atQuietStart = allocated;
            return;
        }
        if (now - _quietSince < QuietSeconds || allocated - _atLastTrim < GrowthBytes) return;
        _collect();
        Trims++;
        _atLastTrim = _atQuietStart = _allocatedBytes();
        _quietSince = now;
    }

    private static void CollectAll()
    {
        var committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var trim = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Log.Info($"Memory: the managed heap trimmed after loading, {Megabytes(committed)} to {Megabytes(trim.TotalCommittedBytes)} committed in {trim.PauseDurations[0].TotalMilliseconds:F0} ms.");
    }

    private static string Megabytes(long bytes) => $"{bytes / 1048576.0:F1} MB";
}
