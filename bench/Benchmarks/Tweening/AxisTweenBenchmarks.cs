using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Tweening;

namespace Benchmarks.Tweening;

/// <summary>
/// One frame of 10,000 running single-axis position tweens (<c>TweenMoveY</c>, linear, yoyo, looping forever), against a
/// hand-written loop that lerps the Y of the same 10,000 root transforms back and forth, keeping their X and Z. Divide
/// the mean by 10,000 for the cost of one tween per frame; allocated bytes are per frame.
/// </summary>
[MemoryDiagnoser]
public class AxisTweenBenchmarks
{
    public const int Count = 10_000;
    private const float Duration = 2f;
    private const float FrameTime = 1f / 60f;
    private const float EndY = 100f;

    private EngineHost _host = null!;
    private TweenManager _manager = null!;
    private Transform[] _nodes = null!;
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        _manager = TweenManager.For(_host.World);
        _manager.SetCapacity(Count, 10);
        _nodes = new Transform[Count];
        for (var i = 0; i < Count; i++)
        {
            _nodes[i] = new GameObject($"n{i}").Transform;
            _nodes[i].Position = new(i, 0f, i * 0.5f);
        }
    }

    [GlobalSetup(Target = nameof(TweenManagerFrame))]
    public void SetupTweens()
    {
        Setup();
        for (var i = 0; i < Count; i++)
            _nodes[i].TweenMoveY(EndY, Duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        _manager.Update(FrameTime, FrameTime); // start every tween: steady state from here
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    // The nodes are roots, so their local position is their world position: the loop writes Y and keeps X and Z.
    [Benchmark(Baseline = true)]
    public void HandWrittenAxisLerp()
    {
        _time += FrameTime;
        var phase = _time / Duration % 2f;
        var y = EndY * (phase <= 1f ? phase : 2f - phase);
        for (var i = 0; i < _nodes.Length; i++)
        {
            var node = _nodes[i];
            node.Position = node.LocalPosition with { Y = y };
        }
    }

    [Benchmark]
    public void TweenManagerFrame() => _manager.Update(FrameTime, FrameTime);
}
