/*
 * Cuts a polygon down to the part inside a convex outline, and builds such an outline from loose
 * points. Hull returns corners counter-clockwise, the winding Clip relies on when it takes the
 * left of each edge as inside. Clip handles one edge at a time: Side classifies the vertices and
 * Lerp makes new ones at crossings.
 */
using System.Numerics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>Clips polygons of vertices against a convex polygon, interpolating every vertex attribute.</summary>
internal static class ConvexClip
{
    /// <summary>Clips <paramref name="polygon"/> in place against <paramref name="hull"/> (counter-clockwise).</summary>
    public static void Clip(List<Vertex> polygon, List<Vertex> scratch, IReadOnlyList<Vector2> hull)
    {
        for (var e = 0; e < hull.Count && polygon.Count > 0; e++)
        {
            var a = hull[e];
            var b = hull[(e + 1) % hull.Count];
            scratch.Clear();
            for (var i = 0; i < polygon.Count; i++)
            {
                var cur = polygon[i];
                var next = polygon[(i + 1) % polygon.Count];
                var dc = Side(a, b, cur.Position);
                var dn = Side(a, b, next.Position);
                if (dc >= 0) scratch.Add(cur);
                // The signs differ here, so dc - dn is never zero: dc = 3 and dn = -1 give 3 / 4,
                // three quarters of the way to next.
                if ((dc >= 0) != (dn >= 0)) scratch.Add(Lerp(cur, next, dc / (dc - dn)));
            }
            polygon.Clear();
            polygon.AddRange(scratch);
        }
    }

    /// <summary>Signed distance-like value: positive left of a→b (inside a counter-clockwise hull).</summary>
    private static float Side(Vector2 a, Vector2 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Vertex Lerp(in Vertex x, in Vertex y, float t) => new()
    {
        Position = Vector3.Lerp(x.Position, y.Position, t),
        Color = Mathematics.Color.LerpUnclamped(x.Color, y.Color, t),
        Uv0 = Vector2.Lerp(x.Uv0, y.Uv0, t),
        Uv1 = Vector2.Lerp(x.Uv1, y.Uv1, t),
        Uv2 = Vector2.Lerp(x.Uv2, y.Uv2, t),
        Uv3 = Vector2.Lerp(x.Uv3, y.Uv3, t),
    };

    /// <summary>Convex hull (counter-clockwise, monotone chain) of the points.</summary>
    public static List<Vector2> Hull(List<Vector2> points)
    {
        // Reorders the caller's list.
        points.Sort(static (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        var hull = new List<Vector2>(points.Count + 1);
        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var k = 0; k < points.Count; k++)
            {
                // Pass 0 builds the lower chain left to right, pass 1 the upper one back. The
                // start guard stops pass 1 from popping the lower chain.
                var p = pass == 0 ? points[k] : points[points.Count - 1 - k];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            // Each chain ends where the other begins, so its last point would appear twice.
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
