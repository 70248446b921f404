using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Benchmarks.World;

/// <summary>
/// A 2D ray through 1,000 colliders (boxes, circles and polygons in a row, every one on the ray), against the
/// same query reduced to its broad phase by a ray that passes beside them all.
/// </summary>
[MemoryDiagnoser]
public class Raycast2DBenchmarks
{
    private const int ColliderCount = 1000;
    private readonly List<RaycastHit2D> _hits = new(ColliderCount);
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        for (var i = 0; i < ColliderCount; i++)
        {
            var go = new GameObject($"c{i}");
            go.Transform.Position = new Vector3(i * 2f, 0, 0);
            go.Transform.EulerAngles = new Vector3(0, 0, i % 90);
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider2D>(); break;
                case 1: go.AddComponent<CircleCollider2D>(); break;
                default:
                    go.AddComponent<PolygonCollider2D>().Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.6f, 0.2f), new(0f, 0.6f), new(-0.6f, 0.2f)];
                    break;
            }
        }
        _host.RunFrames(1);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true, Description = "miss beside all 1,000 (broad phase only)")]
    public int Miss() => Physics2D.RaycastNonAlloc(new Vector2(-1, 10), Vector2.UnitX, _hits);

    [Benchmark(Description = "all hits through 1,000, sorted, into a reused list")]
    public int AllNonAlloc() => Physics2D.RaycastNonAlloc(new Vector2(-1, 0), Vector2.UnitX, _hits);

    [Benchmark(Description = "all hits through 1,000 against collider order (merge sorted)")]
    public int AllReversed() => Physics2D.RaycastNonAlloc(new Vector2(ColliderCount * 2f, 0), -Vector2.UnitX, _hits);

    [Benchmark(Description = "nearest hit through 1,000")]
    public float Nearest() => Physics2D.Raycast(new Vector2(-1, 0), Vector2.UnitX).Distance;

    [Benchmark(Description = "all hits through 1,000 as a new array")]
    public int All() => Physics2D.RaycastAll(new Vector2(-1, 0), Vector2.UnitX).Length;
}
