/*
 * Emit measures the polyline, places two vertices at each point, one on either side of the line,
 * and joins neighbouring pairs with two triangles per segment. The fraction of the length
 * travelled drives width, colour and the u texture coordinate, so uneven point spacing does not
 * distort them. Vertex and index buffers are reused between calls on the same thread.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.Renderers;

/// <summary>Turns a polyline into a camera-facing triangle strip with width and colour interpolated along its length.</summary>
internal static class LineStrip
{
    /// <summary>
    /// One buffer per thread, so concurrent calls do not overwrite each other's data.
    /// </summary>
    [ThreadStatic] private static Vertex[]? t_vertices;
    [ThreadStatic] private static int[]? t_indices;

    public static void Emit(RenderContext context, ReadOnlySpan<Vector3> points, float startWidth, float endWidth,
        Color startColor, Color endColor, Texture? texture, Material? material)
    {
        if (points.Length < 2) return;
        var total = 0f;
        for (var i = 1; i < points.Length; i++) total += Vector3.Distance(points[i - 1], points[i]);
        // Coinciding points have no length, and the division by total below would yield NaN.
        if (total <= 0f) return;

        var vertices = Ensure(ref t_vertices, points.Length * 2);
        var indices = Ensure(ref t_indices, (points.Length - 1) * 6);
        var view = context.Camera.Transform.Forward;
        var travelled = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            if (i > 0) travelled += Vector3.Distance(points[i - 1], points[i]);
            // With points at x = 0, 1 and 4 the middle one gets t = 0.25; widths 1 and 3 then give
            // 1.5 there, 0.75 to each side.
            var t = travelled / total;
            // Inner points use the direction between their two neighbours, so adjoining segments
            // share one edge at the corner.
            var dir = i == 0 ? points[1] - points[0]
                : i == points.Length - 1 ? points[i] - points[i - 1]
                : points[i + 1] - points[i - 1];
            var side = Vector3.Cross(dir, view);
            // The cross product vanishes when the line runs along the view direction or the
            // neighbours coincide; a fixed axis avoids normalising a zero vector.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
            var half = side * (startWidth + (endWidth - startWidth) * t) * 0.5f;
            var color = Color.LerpUnclamped(startColor, endColor, t);
            vertices[i * 2] = new Vertex(points[i] - half, color, new Vector2(t, 0));
            vertices[i * 2 + 1] = new Vertex(points[i] + half, color, new Vector2(t, 1));
        }
        for (var s = 0; s < points.Length - 1; s++)
        {
            // Segment 1 starts at vertex 2 and index 6, giving triangles 2, 3, 5 and 5, 4, 2.
            int a = s * 2, o = s * 6;
            indices[o] = a; indices[o + 1] = a + 1; indices[o + 2] = a + 3;
            indices[o + 3] = a + 3; indices[o + 4] = a + 2; indices[o + 5] = a;
        }
        // The buffers may be longer than this line needs, so only the filled part is passed on.
        context.AddTriangles(vertices.AsSpan(0, points.Length * 2), indices.AsSpan(0, (points.Length - 1) * 6), texture, material);
    }

    private static T[] Ensure<T>(ref T[]? buffer, int size)
    {
        // Grows only when too small and does not keep the old contents, which Emit rewrites
        // anyway.
        if (buffer == null || buffer.Length < size) buffer = new T[Math.Max(size, 64)];
        return buffer;
    }
}
