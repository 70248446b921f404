using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>Geometry of the image types: axis segments for simple, sliced and tiled, wedges for radial fills.</summary>
internal static class ImageMesh
{
    private const int MaxTilesPerAxis = 1000;

    /// <summary>A span along one axis: positions and the texture coordinates they map to.</summary>
    public readonly record struct Segment(float P0, float P1, float U0, float U1, bool Center);

    public static void Grid(MeshBuilder mesh, List<Segment> xs, List<Segment> ys, Color color, bool fillCenter)
    {
        foreach (var y in ys)
            foreach (var x in xs)
            {
                if (!fillCenter && x.Center && y.Center) continue;
                mesh.AddRect(new Vector2(x.P0, y.P0), new Vector2(x.P1, y.P1), new Vector2(x.U0, y.U0), new Vector2(x.U1, y.U1), color);
            }
    }

    /// <summary>Border, stretched middle, border; borders shrink together when the rect is too small for them.</summary>
    public static void Sliced(List<Segment> output, float r0, float r1, float o0, float i0, float i1, float o1, float b0, float b1)
    {
        output.Clear();
        var size = r1 - r0;
        if (b0 + b1 > size && b0 + b1 > 0)
        {
            var k = Math.Max(size, 0f) / (b0 + b1);
            b0 *= k;
            b1 *= k;
        }
        Add(output, new Segment(r0, r0 + b0, o0, i0, false));
        Add(output, new Segment(r0 + b0, r1 - b1, i0, i1, true));
        Add(output, new Segment(r1 - b1, r1, i1, o1, false));
    }

    /// <summary>Border, the middle repeated every <paramref name="tile"/> units (the last repeat cut), border.</summary>
    public static void Tiled(List<Segment> output, float r0, float r1, float o0, float i0, float i1, float o1, float b0, float b1, float tile)
    {
        Sliced(output, r0, r1, o0, i0, i1, o1, b0, b1);
        var middle = output.FindIndex(s => s.Center);
        if (middle < 0 || tile <= 0) return;
        var m = output[middle];
        var count = (int)MathF.Ceiling((m.P1 - m.P0) / tile - 1e-4f);
        if (count <= 1 || count > MaxTilesPerAxis) return;
        output.RemoveAt(middle);
        for (var k = 0; k < count; k++)
        {
            var p0 = m.P0 + k * tile;
            var p1 = Math.Min(p0 + tile, m.P1);
            output.Insert(middle + k, new Segment(p0, p1, i0, i0 + (i1 - i0) * ((p1 - p0) / tile), true));
        }
    }

    private static void Add(List<Segment> output, Segment s)
    {
        if (s.P1 - s.P0 > 1e-5f) output.Add(s);
    }

    /// <summary>Horizontal or vertical fill: the rect cut to <paramref name="amount"/> from the origin side.</summary>
    public static void Linear(MeshBuilder mesh, Rect r, Rect uv, bool vertical, bool fromEnd, float amount, Color color)
    {
        var min = r.Min;
        var max = r.Max;
        var uvMin = uv.Min;
        var uvMax = uv.Max;
        var axis = vertical ? 1 : 0;
        var p0 = Get(min, axis);
        var p1 = Get(max, axis);
        var u0 = Get(uvMin, axis);
        var u1 = Get(uvMax, axis);
        if (fromEnd)
        {
            Set(ref min, axis, p1 - (p1 - p0) * amount);
            Set(ref uvMin, axis, u1 - (u1 - u0) * amount);
        }
        else
        {
            Set(ref max, axis, p0 + (p1 - p0) * amount);
            Set(ref uvMax, axis, u0 + (u1 - u0) * amount);
        }
        mesh.AddRect(min, max, uvMin, uvMax, color);
    }

    /// <summary>
    /// Radial fill: the part of the rect swept from <paramref name="startDegrees"/> through
    /// <paramref name="amount"/> of <paramref name="totalDegrees"/> around <paramref name="center"/>, as a triangle fan.
    /// </summary>
    public static void Radial(MeshBuilder mesh, Rect r, Rect uv, Vector2 center, float startDegrees, float totalDegrees, bool clockwise, float amount, Color color)
    {
        var sweep = totalDegrees * amount;
        if (sweep <= 0) return;
        var dir = clockwise ? -1f : 1f;
        var boundary = new List<(float Offset, Vector2 Point)> { (0f, Exit(r, center, startDegrees)), (sweep, Exit(r, center, startDegrees + dir * sweep)) };
        Span<Vector2> corners = [r.Min, new Vector2(r.XMin, r.YMax), r.Max, new Vector2(r.XMax, r.YMin)];
        foreach (var c in corners)
        {
            if (Vector2.DistanceSquared(c, center) < 1e-8f) continue;
            var angle = MathF.Atan2(c.Y - center.Y, c.X - center.X) * MathUtil.Rad2Deg;
            var offset = Wrap((angle - startDegrees) * dir);
            if (offset > 1e-3f && offset < sweep - 1e-3f) boundary.Add((offset, c));
        }
        boundary.Sort(static (a, b) => a.Offset.CompareTo(b.Offset));
        var first = mesh.VertexCount;
        mesh.AddVertex(new Vector3(center, 0), color, MapUv(r, uv, center));
        foreach (var (_, p) in boundary) mesh.AddVertex(new Vector3(p, 0), color, MapUv(r, uv, p));
        // Same winding as the engine's quads (clockwise with y up).
        for (var i = 1; i < boundary.Count; i++)
        {
            if (clockwise) mesh.AddTriangle(first, first + i, first + i + 1);
            else mesh.AddTriangle(first, first + i + 1, first + i);
        }
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }

    /// <summary>Where the ray from <paramref name="from"/> at <paramref name="degrees"/> leaves the rect.</summary>
    private static Vector2 Exit(Rect r, Vector2 from, float degrees)
    {
        var rad = degrees * MathUtil.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        var t = float.MaxValue;
        if (MathF.Abs(d.X) > 1e-6f) t = Math.Min(t, ((d.X > 0 ? r.XMax : r.XMin) - from.X) / d.X);
        if (MathF.Abs(d.Y) > 1e-6f) t = Math.Min(t, ((d.Y > 0 ? r.YMax : r.YMin) - from.Y) / d.Y);
        return from + d * Math.Max(t, 0f);
    }

    private static Vector2 MapUv(Rect r, Rect uv, Vector2 p)
    {
        var n = new Vector2(r.Width > 0 ? (p.X - r.X) / r.Width : 0, r.Height > 0 ? (p.Y - r.Y) / r.Height : 0);
        return uv.NormalizedToPoint(n);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
