/*
 * Holds a list of points and, when rendered, resolves them to world space, closes the loop if
 * asked and passes them to LineStrip.Emit, which builds the triangles. Points are stored as given;
 * UseWorldSpace decides only on reading whether the node's transform applies, so flipping it
 * reinterprets the existing points. Set PositionCount before SetPosition, which replaces existing
 * points and never adds any.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Serialization;

namespace Engine.Renderers;

/// <summary>A polyline drawn as a camera-facing strip, its width and colour running from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _positions = new();

    [Serialized]
    public bool UseWorldSpace { get; set; } = true;

    [Serialized]
    public bool Loop { get; set; }

    [Serialized]
    public float StartWidth { get; set; } = 1f;

    [Serialized]
    public float EndWidth { get; set; } = 1f;

    [Serialized]
    public float WidthMultiplier { get; set; } = 1f;

    [Serialized]
    public Color StartColor { get; set; } = Color.White;

    [Serialized]
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Rounding vertices at the ends and corners; kept for the back end, the headless strip is square.</summary>
    [Serialized]
    public int NumCapVertices { get; set; }

    [Serialized]
    public int NumCornerVertices { get; set; }

    /// <summary>Number of points; growing adds points at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            // Surviving points keep their values: going from 5 to 3 removes indices 3 and 4.
            if (value < _positions.Count) _positions.RemoveRange(value, _positions.Count - value);
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
        }
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (var p in positions) _positions.Add(p);
    }

    public int GetPositions(Span<Vector3> destination)
    {
        // Copies only what fits and returns that number, so a short destination receives the first
        // points without an error.
        var n = Math.Min(destination.Length, _positions.Count);
        for (var i = 0; i < n; i++) destination[i] = _positions[i];
        return n;
    }

    public override Bounds Bounds
    {
        get
        {
            // Without points the box collapses to the node's position, as there is no first point
            // to start from.
            if (_positions.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var b = new Bounds(WorldPoint(0), Vector3.Zero);
            for (var i = 1; i < _positions.Count; i++) b = b.Encapsulate(WorldPoint(i));
            return b;
        }
    }

    private Vector3 WorldPoint(int i) => UseWorldSpace ? _positions[i] : Transform.TransformPoint(_positions[i]);

    protected internal override void Render(RenderContext context)
    {
        // A loop repeats the first point at the end, so 3 points give n = 4. Two points are not
        // closed, since the way back would only retrace the same segment.
        var n = _positions.Count + (Loop && _positions.Count > 2 ? 1 : 0);
        if (n < 2) return;
        // Small lines use the stack to avoid an allocation per draw; above 256 points the heap is
        // used to keep stack use bounded.
        Span<Vector3> points = n <= 256 ? stackalloc Vector3[n] : new Vector3[n];
        // The modulo maps the extra closing index back to point 0.
        for (var i = 0; i < n; i++) points[i] = WorldPoint(i % _positions.Count);
        LineStrip.Emit(context, points, StartWidth * WidthMultiplier, EndWidth * WidthMultiplier, StartColor, EndColor,
            SharedMaterial?.GetTexture("_MainTex"), SharedMaterial);
    }
}
