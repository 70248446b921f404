using System.Numerics;
using Engine.Mathematics;

namespace Engine.Renderers;

/// <summary>A strip along the path the node travelled during the last <see cref="Time"/> seconds.</summary>
public sealed class TrailRenderer : Renderer
{
    private readonly List<(Vector3 Position, double Time)> _points = new();

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Time { get; set; } = 5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public int PositionCount => _points.Count;

    public Vector3 GetPosition(int index) => _points[index].Position;

    public void Clear() => _points.Clear();

    public override Bounds Bounds
    {
        get
        {
            var b = new Bounds(Transform.Position, Vector3.Zero);
            foreach (var p in _points) b = b.Encapsulate(p.Position);
            return b;
        }
    }

    protected internal override void LateUpdate()
    {
        var now = GameObject.World.Time.GameTime;
        _points.RemoveAll(p => now - p.Time > Time);
        if (!Emitting) return;
        var position = Transform.Position;
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Position, position) >= MinVertexDistance)
            _points.Add((position, now));
    }

    protected internal override void Render(RenderContext context)
    {
        var n = _points.Count + 1;
        if (n < 2) return;
        Span<Vector3> points = n <= 256 ? stackalloc Vector3[n] : new Vector3[n];
        // Newest (the node) first so the start width and colour sit at the head of the trail.
        points[0] = Transform.Position;
        for (var i = 1; i < n; i++) points[i] = _points[n - 1 - i].Position;
        LineStrip.Emit(context, points, StartWidth, EndWidth, StartColor, EndColor, SharedMaterial?.GetTexture("_MainTex"), SharedMaterial);
    }
}
