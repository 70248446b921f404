using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Tweening;

namespace Benchmarks.Tweening;

/// <summary>
/// One frame of 10,000 running position tweens (linear, yoyo, looping forever, so the set never changes), against a
/// hand-written loop that lerps the same 10,000 positions back and forth. Divide the mean by 10,000 for the cost of
/// one tween per frame; allocated bytes are per frame.
/// </summary>
[MemoryDiagnoser]
public class PositionTweenBenchmarks
{
    public const int Count = 10_000;
    private const float Duration = 2f;
    private const float FrameTime = 1f / 60f;

    private EngineHost _host = null!;
    private TweenManager _manager = null!;
    private Transform[] _nodes = null!;
    private Vector3[] _starts = null!;
    private Vector3[] _ends = null!;
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        _manager = TweenManager.For(_host.World);
        _manager.SetCapacity(Count, 10);
        _nodes = new Transform[Count];
        _starts = new Vector3[Count];
        _ends = new Vector3[Count];
        for (var i = 0; i < Count; i++)
        {
            _nodes[i] = new GameObject($"n{i}").Transform;
            _starts[i] = new Vector3(i, 0f, 0f);
            _ends[i] = new Vector3(i, 100f, i * 0.5f);
            _nodes[i].Position = _starts[i];
        }
    }

    [GlobalSetup(Target = nameof(TweenManagerFrame))]
    public void SetupTweens()
    {
        Setup();
        for (var i = 0; i < Count; i++)
            _nodes[i].TweenMove(_ends[i], Duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        _manager.Update(FrameTime, FrameTime); // start every tween: steady state from here
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void HandWrittenLerp()
    {
        _time += FrameTime;
        var phase = _time / Duration % 2f;
        var t = phase <= 1f ? phase : 2f - phase;
        for (var i = 0; i < _nodes.Length; i++)
            _nodes[i].Position = Vector3.Lerp(_starts[i], _ends[i], t);
    }

    [Benchmark]
    public void TweenManagerFrame() => _manager.Update(FrameTime, FrameTime);
}
