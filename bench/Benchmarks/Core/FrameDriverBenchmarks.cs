using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;

namespace Benchmarks.Core;

/// <summary>
/// One frame of the engine with 10,000 nodes each carrying one updating behaviour, against a plain loop
/// calling the same update on the same objects (the floor for dispatching 10,000 virtual calls).
/// </summary>
[MemoryDiagnoser]
public class FrameDriverBenchmarks
{
    public const int NodeCount = 10_000;
    private EngineHost _host = null!;
    private Spinner[] _spinners = null!;

    public sealed class Spinner : Behaviour
    {
        public float Angle;

        protected override void Update() => Angle += 0.5f;

        public void Tick() => Update();
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        _spinners = new Spinner[NodeCount];
        for (var i = 0; i < NodeCount; i++) _spinners[i] = new GameObject($"n{i}").AddComponent<Spinner>();
        _host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void DirectLoop()
    {
        var spinners = _spinners;
        for (var i = 0; i < spinners.Length; i++) spinners[i].Tick();
    }

    [Benchmark]
    public void EngineFrame() => _host.RunFrames(1);
}
