using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Serialization;
using Engine.UI;
using GameSpace;

namespace Benchmarks.UI;

/// <summary>
/// A circle list of 20 auto-rotating cells, frame cost per item, against a floor: the same 20 images on the same
/// canvas moved round the same ellipse by a plain loop (no spacing shape, no drawing-order sort, no Lua).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 20)]
public class CircleListBenchmarks
{
    private const int Count = 20;
    private EngineHost _floor = null!;
    private EngineHost _ring = null!;

    // Both hosts step a manual clock 1/60 s a frame, so the rings turn.

    [GlobalSetup]
    public void Setup()
    {
        _floor = Build(ring: false);
        _ring = Build(ring: true);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _floor.Dispose();
        _ring.Dispose();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count, Description = "frame per item, 20 images moved by a loop")]
    public void Floor() => _floor.RunFrames(1);

    [Benchmark(OperationsPerInvoke = Count, Description = "frame per item, circle list of 20 turning")]
    public void Ring() => _ring.RunFrames(1);

    private static EngineHost Build(bool ring)
    {
        var host = new EngineHost();
        var sprite = new Sprite("cell", new Texture2D("atlas", 64, 64), new Engine.Mathematics.Rect(0, 0, 64, 64));
        var canvasNode = new GameObject("Canvas", rectTransform: true);
        canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<CanvasScaler>();
        var list = new GameObject("Ring", rectTransform: true);
        list.Transform.SetParent(canvasNode.Transform, false);
        list.RectTransform!.SizeDelta = new Vector2(1000, 400);
        var cell = new GameObject("Cell", rectTransform: true);
        cell.RectTransform!.SizeDelta = new Vector2(120, 120);
        cell.AddComponent<Image>().Sprite = sprite;
        cell.Transform.SetParent(list.Transform, false);
        if (ring)
        {
            cell.AddComponent<UGF_CircleListCell>();
            cell.SetActive(false);
            var circle = list.AddComponent<UGF_CircleList>();
            circle.ListCell = cell.GetComponent<UGF_CircleListCell>();
            circle.ResetCount(Count);
            circle.SetAutoMove(true);
        }
        else
        {
            for (var i = 1; i < Count; i++) Template.Clone(cell, list.Transform);
            list.AddComponent<EllipseLoop>();
        }
        host.RunFrames(3);
        return host;
    }

    /// <summary>The floor: each child placed on the ellipse at its even angle and scaled by its distance from the back.</summary>
    private sealed class EllipseLoop : Behaviour
    {
        private float _angle;

        protected override void Update()
        {
            _angle = (_angle - 0.5f * GameObject.World.Time.UnscaledDeltaTime) % MathF.Tau;
            var count = Transform.ChildCount;
            for (var i = 0; i < count; i++)
            {
                var a = _angle + MathF.Tau * i / count;
                var item = (RectTransform)Transform.GetChild(i);
                item.AnchoredPosition = new Vector2(MathF.Sin(a) * 400, MathF.Cos(a) * 130);
                var t = MathF.Abs(MathF.IEEERemainder(a, MathF.Tau)) / MathF.PI;
                var scale = 0.5f + 0.5f * t;
                item.LocalScale = new Vector3(scale, scale, scale);
            }
        }
    }
}
