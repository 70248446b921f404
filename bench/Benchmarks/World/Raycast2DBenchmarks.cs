/*
 * Compares physics ray queries with a hand-written loop over the same row of shapes. Setup builds
 * the colliders, runs a frame, then copies their world-space outlines into the lists that Floor
 * reads. Floor tests circles directly and passes boxes and polygons to RayConvex, while the other
 * benchmarks query the engine. The shapes must stay put after Setup, because the copied outlines
 * are not refreshed.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Benchmarks.World;

/// <summary>
/// A 2D ray through 1,000 colliders (boxes, circles and polygons in a row, every one on the ray). The baseline is a
/// floor: a plain loop testing the ray against the same shapes, already in world space in flat arrays (no broad
/// phase, no hit objects), sorting the hit distances in place. Also shown: a ray beside them all (broad phase only).
/// </summary>
[MemoryDiagnoser]
public class Raycast2DBenchmarks
{
    private const int ColliderCount = 1000;
    /// <summary>
    /// Shared by the list-filling queries and sized for one hit per collider, so it need not grow.
    /// </summary>
    private readonly List<RaycastHit2D> _hits = new(ColliderCount);
    private EngineHost _host = null!;
    private readonly List<Vector2> _circleCenters = new();
    private readonly List<Vector2[]> _polygons = new();
    /// <summary>
    /// Each shape gives at most one hit, so one slot per collider is enough; only the first n slots
    /// are valid after a run.
    /// </summary>
    private readonly float[] _floorDistances = new float[ColliderCount];
    private readonly int[] _floorIndices = new int[ColliderCount];

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost();
        var colliders = new List<Collider2D>();
        for (var i = 0; i < ColliderCount; i++)
        {
            var go = new GameObject($"c{i}");
            // Shapes stand 2 apart and reach less than 1 from their centres, so neighbours never
            // overlap at any rotation.
            go.Transform.Position = new Vector3(i * 2f, 0, 0);
            go.Transform.EulerAngles = new Vector3(0, 0, i % 90);
            switch (i % 3)
            {
                case 0: colliders.Add(go.AddComponent<BoxCollider2D>()); break;
                case 1: colliders.Add(go.AddComponent<CircleCollider2D>()); break;
                default:
                    var polygon = go.AddComponent<PolygonCollider2D>();
                    polygon.Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.6f, 0.2f), new(0f, 0.6f), new(-0.6f, 0.2f)];
                    colliders.Add(polygon);
                    break;
            }
        }
        _host.RunFrames(1);
        foreach (var collider in colliders)
        {
            var m = collider.Transform.WorldMatrix;
            // The box corners here and the squared radius in Floor are written out by hand, so a
            // collider size set above must be changed there too. Null marks a circle, which needs
            // only its centre.
            Vector2[]? local = collider switch
            {
                BoxCollider2D => [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)],
                PolygonCollider2D p => p.Points,
                _ => null,
            };
            if (local == null) _circleCenters.Add(new Vector2(m.Translation.X, m.Translation.Y));
            else _polygons.Add(local.Select(v => Vector2.Transform(v, m)).ToArray());
        }
        // Only the number of hits is compared, not their distances or order.
        if (Floor() != AllNonAlloc()) throw new InvalidOperationException("The floor and the query disagree on the hits.");
    }

    [Benchmark(Baseline = true, Description = "floor: plain loop over the same shapes, sorted")]
    public int Floor()
    {
        var origin = new Vector2(-1, 0);
        var direction = Vector2.UnitX;
        var n = 0;
        for (var i = 0; i < _circleCenters.Count; i++)
        {
            var toCenter = _circleCenters[i] - origin;
            var along = Vector2.Dot(toCenter, direction);
            // Squared half-length of the ray's chord through a circle of radius 0.5; negative
            // means a miss. For the circle at (2, 0), along is 3 and squared is 0.25, so the ray
            // enters at 3 - 0.5 = 2.5.
            var squared = 0.25f - (toCenter.LengthSquared() - along * along);
            if (squared < 0f) continue;
            var distance = along - MathF.Sqrt(squared);
            if (distance < 0f) continue;
            _floorDistances[n] = distance;
            _floorIndices[n++] = i;
        }
        for (var i = 0; i < _polygons.Count; i++)
        {
            if (RayConvex(_polygons[i], origin, direction) is not { } distance) continue;
            _floorDistances[n] = distance;
            // Polygon indices follow the circles', so one number identifies a shape in either
            // list.
            _floorIndices[n++] = _circleCenters.Count + i;
        }
        // Sorts by distance and moves the indices along, leaving stale slots past n untouched.
        _floorDistances.AsSpan(0, n).Sort(_floorIndices.AsSpan(0, n));
        return n;
    }

    // Clips the ray by every edge of a convex polygon of either winding; the entry distance, or null for a miss.
    private static float? RayConvex(Vector2[] points, Vector2 origin, Vector2 direction)
    {
        // The turn at the second corner gives the winding, and the sign makes the edge normals
        // point outward either way. Needs at least three points.
        var winding = Cross(points[1] - points[0], points[2] - points[1]) >= 0f ? 1f : -1f;
        // Starting at zero makes a ray that begins inside return 0, and a shape wholly behind it
        // fail the enter and exit test.
        var enter = 0f;
        var exit = float.PositiveInfinity;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var edge = points[(i + 1) % points.Length] - a;
            var outward = new Vector2(edge.Y, -edge.X) * winding;
            var gap = Vector2.Dot(outward, a - origin);
            var approach = Vector2.Dot(outward, direction);
            if (approach == 0f)
            {
                // The ray runs parallel to this edge, so starting outside it means it can never
                // enter.
                if (gap < 0f) return null;
                continue;
            }
            // The normal's length cancels out, so t is a distance when direction has unit length.
            // For an unrotated unit box at the origin and a ray from (-1, 0), the left edge gives
            // -0.5 / -1 = 0.5 as entry and the right edge 1.5 / 1 = 1.5 as exit.
            var t = gap / approach;
            if (approach < 0f) enter = Math.Max(enter, t);
            else exit = Math.Min(exit, t);
            if (enter > exit) return null;
        }
        return enter;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "miss beside all 1,000 (broad phase only)")]
    public int Miss() => Physics2D.RaycastNonAlloc(new Vector2(-1, 10), Vector2.UnitX, _hits);

    [Benchmark(Description = "all hits through 1,000, sorted, into a reused list")]
    public int AllNonAlloc() => Physics2D.RaycastNonAlloc(new Vector2(-1, 0), Vector2.UnitX, _hits);

    /// <summary>
    /// Starts at x = 2000, just past the last collider at 1998, so the nearest hits are the
    /// colliders added last.
    /// </summary>
    [Benchmark(Description = "all hits through 1,000 against collider order (merge sorted)")]
    public int AllReversed() => Physics2D.RaycastNonAlloc(new Vector2(ColliderCount * 2f, 0), -Vector2.UnitX, _hits);

    [Benchmark(Description = "nearest hit through 1,000")]
    public float Nearest() => Physics2D.Raycast(new Vector2(-1, 0), Vector2.UnitX).Distance;

    [Benchmark(Description = "all hits through 1,000 as a new array")]
    public int All() => Physics2D.RaycastAll(new Vector2(-1, 0), Vector2.UnitX).Length;
}
