/*
 * Builds shapes as functions from a pixel position to a distance, so a caller can test or blend by
 * the returned value. A factory captures its parameters and the arithmetic runs on each call of
 * the returned function; Star works out its vertices once and passes them to Polygon. Intersect
 * and Subtract wrap two such functions in a third, so combined shapes can be combined again.
 */
namespace BuiltinArt;

/// <summary>Signed-distance shapes (negative inside), in pixels.</summary>
internal static class Shapes
{
    public static Func<float, float, float> Circle(float cx, float cy, float r) =>
        (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Func<float, float, float> Ring(float cx, float cy, float r, float halfThickness) =>
        (x, y) => MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - halfThickness;

    /// <summary>An axis-aligned ellipse outline (approximate distance, good for thin strokes).</summary>
    public static Func<float, float, float> EllipseRing(float cx, float cy, float rx, float ry, float halfThickness) =>
        (x, y) =>
        {
            var nx = (x - cx) / rx;
            var ny = (y - cy) / ry;
            var k = MathF.Sqrt(nx * nx + ny * ny);
            var gradient = MathF.Sqrt(nx * nx / (rx * rx) + ny * ny / (ry * ry));
            // k is 1 on the outline, and dividing by the slope of k turns the difference into
            // pixels. With rx 10, ry 5 and a point 12 right of the centre, k is 1.2 and the slope
            // 0.1, giving 2. The floors avoid dividing by zero at the centre.
            return MathF.Abs(k - 1f) / MathF.Max(gradient / MathF.Max(k, 1e-4f), 1e-4f) - halfThickness;
        };

    public static Func<float, float, float> RoundRect(float cx, float cy, float halfWidth, float halfHeight, float radius) =>
        (x, y) =>
        {
            var qx = MathF.Abs(x - cx) - (halfWidth - radius);
            var qy = MathF.Abs(y - cy) - (halfHeight - radius);
            var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
            // Beyond a corner of the shrunken box the first term counts; within the box it is 0
            // and the larger, negative q gives the depth.
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        };

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static Func<float, float, float> Star(float cx, float cy, float outer, float inner, int points)
    {
        var vertices = new (float X, float Y)[points * 2];
        for (var i = 0; i < vertices.Length; i++)
        {
            // Tips and notches alternate in half steps: five points give 36 degrees each, starting
            // at -90, which is up when y grows downwards.
            var angle = MathF.PI * i / points - MathF.PI / 2f;
            var r = i % 2 == 0 ? outer : inner;
            vertices[i] = (cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }
        return Polygon(vertices);
    }

    /// <summary>A closed polygon (even-odd inside test, exact edge distance).</summary>
    public static Func<float, float, float> Polygon((float X, float Y)[] v) =>
        (x, y) =>
        {
            var best = float.MaxValue;
            var inside = false;
            // j trails i and starts at the last vertex, so the closing edge is included.
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
            {
                var (ax, ay) = v[j];
                var (bx, by) = v[i];
                var ex = bx - ax;
                var ey = by - ay;
                var t = Math.Clamp(((x - ax) * ex + (y - ay) * ey) / (ex * ex + ey * ey), 0f, 1f);
                var dx = x - ax - ex * t;
                var dy = y - ay - ey * t;
                best = MathF.Min(best, dx * dx + dy * dy);
                // Toggles for each edge crossed to the right of the point. The uneven comparison
                // counts a shared vertex once and rules out horizontal edges, so ey is not zero
                // here.
                if ((ay > y) != (by > y) && x < ax + (y - ay) * ex / ey) inside = !inside;
            }
            var d = MathF.Sqrt(best);
            return inside ? -d : d;
        };

    public static Func<float, float, float> Intersect(Func<float, float, float> a, Func<float, float, float> b) => (x, y) => MathF.Max(a(x, y), b(x, y));

    /// <summary>
    /// Negating b swaps its inside and outside, leaving the part of a that b does not cover.
    /// </summary>
    public static Func<float, float, float> Subtract(Func<float, float, float> a, Func<float, float, float> b) => (x, y) => MathF.Max(a(x, y), -b(x, y));
}
