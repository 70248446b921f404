using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// What one sorting canvas draws: its graphics in draw order and the pass it keeps from frame to frame.
/// The pass is refilled only when a graphic's placed mesh changed.
/// </summary>
internal sealed class CanvasBatch
{
    private bool _passDirty = true;
    private Matrix4x4 _viewProjection;
    private Rect _viewport;

    /// <param name="pass">The pass of this canvas's previous batch, so its buffers are kept.</param>
    public CanvasBatch(Canvas canvas, Canvas root, int discoveryIndex, RenderPass? pass)
    {
        Canvas = canvas;
        Root = root;
        DiscoveryIndex = discoveryIndex;
        Pass = pass ?? new RenderPass();
        Pass.Name = "Canvas " + canvas.GameObject.Name;
    }

    public Canvas Canvas { get; }

    public Canvas Root { get; }

    public int DiscoveryIndex { get; }

    public List<Graphic> Graphics { get; } = new();

    public RenderPass Pass { get; }

    public CanvasVertexChannels Channels;

    /// <summary>Number of graphics placed again during the last update (benchmarks and tests read it).</summary>
    public int LastPlacedCount { get; private set; }

    public bool LastRefilled { get; private set; }

    public void Update(Vector2 screen)
    {
        var vp = Matrix4x4.CreateOrthographicOffCenter(0, screen.X, 0, screen.Y, -100000f, 100000f);
        var viewport = new Rect(0, 0, screen.X, screen.Y);
        if (vp != _viewProjection || viewport != _viewport)
        {
            _viewProjection = vp;
            _viewport = viewport;
            _passDirty = true;
        }
        var placed = 0;
        var graphics = Graphics;
        for (var i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            g.Depth = i;
            if (g.MeshDirty) g.Rebuild();
            var multiplier = g.TintColor;
            if (g.Group != null) multiplier = multiplier with { A = multiplier.A * CanvasGroup.EffectiveAlpha(g.Group.Transform) };
            if (g.ShapeMask is { ShowMaskGraphic: false } own && ReferenceEquals(own.GameObject, g.GameObject)) multiplier = Color.Clear;
            Rect? clip = g.Maskable && g.Clipper is { IsAlive: true } clipper ? clipper.ClipRect : null;
            if (g.Placed.Update(g, g.Transform.WorldMatrix, multiplier, clip, Channels)) placed++;
        }
        LastPlacedCount = placed;
        LastRefilled = placed > 0 || _passDirty;
        if (LastRefilled) Refill();
    }

    private void Refill()
    {
        _passDirty = false;
        Pass.Reset();
        Pass.ViewProjection = _viewProjection;
        Pass.Viewport = _viewport;
        foreach (var g in Graphics)
        {
            var placed = g.Placed;
            if (placed.IndexCount == 0) continue;
            var vertices = placed.Vertices.AsSpan(0, placed.VertexCount);
            var sections = placed.Sections;
            if (sections.Count == 1)
            {
                Pass.AddTriangles(vertices, placed.Indices.AsSpan(0, placed.IndexCount), sections[0].Texture, placed.Material, placed.Clip);
                continue;
            }
            for (var s = 0; s < sections.Count; s++)
            {
                var start = sections[s].IndexStart;
                var end = s + 1 < sections.Count ? sections[s + 1].IndexStart : placed.IndexCount;
                if (end > start) Pass.AddTriangles(vertices, placed.Indices.AsSpan(start, end - start), sections[s].Texture, placed.Material, placed.Clip);
            }
        }
    }
}
