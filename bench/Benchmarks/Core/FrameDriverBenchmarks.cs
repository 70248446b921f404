using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;

namespace Benchmarks.Core;

/// <summary>
/// One frame of the engine with 10,000 nodes each carrying one updating behaviour, against a plain loop making
/// the same virtual call of the same update on the same objects (the floor for dispatching 10,000 virtual calls).
/// </summary>
[MemoryDiagnoser]
public class FrameDriverBenchmarks
{
    public const int NodeCount = 10_000;
    private EngineHost _host = null!;
    private TickingBehaviour[] _spinners = null!;

    /// <summary>
    /// Calls the update through a type that is not sealed, as the engine does through <see cref="Behaviour"/>, so
    /// the call stays virtual (a sealed receiver would let the compiler make it a direct, inlined call). Both call
    /// sites see one type only, so profile-guided compilation may guard and inline them alike.
    /// </summary>
    public abstract class TickingBehaviour : Behaviour
    {
        public void Tick() => Update();
    }

    public sealed class Spinner : TickingBehaviour
    {
        public float Angle;

        protected override void Update() => Angle += 0.5f;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        _spinners = new TickingBehaviour[NodeCount];
        for (var i = 0; i < NodeCount; i++) _spinners[i] = new GameObject($"n{i}").AddComponent<Spinner>();
        _host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void VirtualCallLoop()
    {
        var spinners = _spinners;
        for (var i = 0; i < spinners.Length; i++) spinners[i].Tick();
    }

    [Benchmark]
    public void EngineFrame() => _host.RunFrames(1);
}
