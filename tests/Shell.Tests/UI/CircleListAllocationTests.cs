/*
 * Measures managed allocations while an auto-rotating ring of 20 image cells runs in a bare host.
 * A first run of frames proves that the drawing order really changes and gets one-time allocations
 * out of the way; a second run of equal length must then allocate exactly zero bytes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Hosting;
using Engine.UI;
using GameSpace;

namespace Shell.Tests.UI;

/// <summary>A turning ring on a bare canvas: its frames allocate nothing, though its items change their drawing order.</summary>
public sealed class CircleListAllocationTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_turning_ring_allocates_nothing_per_frame()
    {
        var canvas = new GameObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        var ring = new GameObject("Ring", rectTransform: true);
        ring.Transform.SetParent(canvas.Transform, false);
        ring.RectTransform!.SizeDelta = new Vector2(1000, 400);
        var cell = new GameObject("Cell", rectTransform: true);
        cell.RectTransform!.SizeDelta = new Vector2(120, 120);
        cell.AddComponent<Image>().Sprite = new Sprite("cell", new Texture2D("atlas", 64, 64), new Engine.Mathematics.Rect(0, 0, 64, 64));
        cell.Transform.SetParent(ring.Transform, false);
        var list = ring.AddComponent<UGF_CircleList>();
        list.ListCell = cell.AddComponent<UGF_CircleListCell>();
        cell.SetActive(false);
        list.ResetCount(20);
        list.SetAutoMove(true);
        // The hierarchy version is the evidence of reordering: without it, a ring that stood still
        // would pass the allocation check too.
        var order = _host.World.HierarchyVersion;
        _host.RunFrames(120);
        Assert.True(_host.World.HierarchyVersion > order + 20, "the drawing order changed, so the canvas walked its tree again");

        // The counter covers the calling thread only, so work done on other threads would not show
        // in the difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
