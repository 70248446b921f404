using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;

namespace Benchmarks.Core;

/// <summary>
/// Moving a parent of 1,000 descendants (a 10-deep chain under each of 100 children) and reading every
/// descendant's world position, against computing the same positions from local matrices without caching.
/// </summary>
public class TransformBenchmarks
{
    private EngineHost _host = null!;
    private Transform _root = null!;
    private readonly List<Transform> _descendants = new();
    private float _x;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        _root = new GameObject("root").Transform;
        for (var c = 0; c < 100; c++)
        {
            var parent = _root;
            for (var d = 0; d < 10; d++)
            {
                var t = new GameObject($"n{c}_{d}").Transform;
                t.SetParent(parent, worldPositionStays: false);
                t.LocalPosition = new Vector3(1, 0, 0);
                _descendants.Add(t);
                parent = t;
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public Vector3 RecomputeWithoutCache()
    {
        _root.LocalPosition = new Vector3(_x += 0.01f, 0, 0);
        var sum = Vector3.Zero;
        foreach (var t in _descendants)
        {
            var m = Matrix4x4.Identity;
            for (var p = t; p != null; p = p.Parent) m *= p.LocalMatrix;
            sum += m.Translation;
        }
        return sum;
    }

    [Benchmark]
    public Vector3 MoveParentThenReadWorldPositions()
    {
        _root.LocalPosition = new Vector3(_x += 0.01f, 0, 0);
        var sum = Vector3.Zero;
        foreach (var t in _descendants) sum += t.Position;
        return sum;
    }
}
