/*
 * Stateless geometry for polygons whose last point joins back to the first. Contains and Intersect
 * walk the edges with j trailing i by one, starting at the closing edge, and reject fewer than
 * three points. Intersect calls Contains first, so a ray starting inside or on an edge hits at
 * distance 0.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>Point and ray tests on a closed polygon (convex or not) given in world space.</summary>
internal static class PolygonShape
{
    public static Rect BoundsOf(ReadOnlySpan<Vector2> points)
    {
        if (points.IsEmpty) return default;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Even-odd containment, with points on an edge counted inside.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> points, Vector2 p)
    {
        if (points.Length < 3) return false;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if (OnSegment(a, b, p)) return true;
            // The strict comparison on both ends counts a shared vertex for only one of two edges
            // passing through its height, and skips horizontal edges, so the division never meets
            // zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    public static bool Intersect(ReadOnlySpan<Vector2> points, Vector2 origin, Vector2 direction, float maxDistance,
        out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = default;
        if (points.Length < 3) return false;
        if (Contains(points, origin))
        {
            normal = -direction;
            return true;
        }
        var best = float.PositiveInfinity;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var edge = points[i] - a;
            var denom = Cross(direction, edge);
            // The ray runs parallel to this edge, or the edge has no length.
            if (MathF.Abs(denom) < 1e-12f) continue;
            var ao = a - origin;
            // t is the distance along the ray and u the fraction along the edge. From (-2, 0)
            // towards (1, 0), the edge (-0.5, -0.5) to (-0.5, 0.5) gives t = 1.5 and u = 0.5.
            var t = Cross(ao, edge) / denom;
            var u = Cross(ao, direction) / denom;
            if (t < 0 || u < 0 || u > 1 || t >= best) continue;
            best = t;
            var n = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            // Flipped to face the ray, so the winding order of the points does not matter.
            normal = Vector2.Dot(n, direction) > 0 ? -n : n;
        }
        if (best > maxDistance) return false;
        distance = best;
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var ap = p - a;
        // The cross product is the distance from the line times the edge length, so the tolerance
        // grows with edges longer than 1.
        if (MathF.Abs(Cross(ab, ap)) > 1e-6f * MathF.Max(1f, ab.Length())) return false;
        var dot = Vector2.Dot(ap, ab);
        return dot >= 0 && dot <= ab.LengthSquared();
    }
}
