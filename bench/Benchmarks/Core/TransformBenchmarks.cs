using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;

namespace Benchmarks.Core;

/// <summary>
/// Moving a parent of 1,000 descendants (a 10-deep chain under each of 100 children) and reading every
/// descendant's world position. The baseline is a floor: a plain loop over the same local matrices in flat arrays
/// (parents before children), composing each world matrix once. Also shown: the same positions from our
/// transforms' local matrices without the world cache.
/// </summary>
public class TransformBenchmarks
{
    private Matrix4x4[] _locals = [];
    private Matrix4x4[] _worlds = [];
    private int[] _parents = [];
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
        // Flat copy for the floor: index 0 is the root; each chain follows in order, so parents come first.
        _locals = new Matrix4x4[_descendants.Count + 1];
        _worlds = new Matrix4x4[_locals.Length];
        _parents = new int[_locals.Length];
        var index = new Dictionary<Transform, int> { [_root] = 0 };
        _locals[0] = _root.LocalMatrix;
        _parents[0] = -1;
        for (var i = 0; i < _descendants.Count; i++)
        {
            var t = _descendants[i];
            index[t] = i + 1;
            _locals[i + 1] = t.LocalMatrix;
            _parents[i + 1] = index[t.Parent!];
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public Vector3 PlainLoopFloor()
    {
        _locals[0] = Matrix4x4.CreateTranslation(_x += 0.01f, 0, 0);
        _worlds[0] = _locals[0];
        var sum = Vector3.Zero;
        for (var i = 1; i < _locals.Length; i++)
        {
            _worlds[i] = _locals[i] * _worlds[_parents[i]];
            sum += _worlds[i].Translation;
        }
        return sum;
    }

    [Benchmark]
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
