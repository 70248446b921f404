using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.UI;

/// <summary>
/// What one sorting canvas draws: its graphics in draw order and the passes it keeps from frame to frame. Large
/// canvases are split into consecutive passes of <see cref="SegmentSize"/> graphics (same view, drawn in order),
/// and only a pass holding a graphic whose placed mesh changed is refilled. An update looks at its graphics only
/// after something reported a change (<see cref="MarkChanged"/>): its graphics, the nodes they sit on, and the
/// groups and masks above them report every change to what a graphic's placement reads.
/// </summary>
internal sealed class CanvasBatch : ITransformListener
{
    /// <summary>Graphics per pass: small enough that one change refills little, large enough to keep batches long.</summary>
    public const int SegmentSize = 128;

    private readonly List<RenderPass> _passes;
    private readonly List<bool> _dirty = new();
    private string _name = string.Empty;
    private string? _nameOf;
    private bool _restarted;
    private bool _changed;
    private Matrix4x4 _viewProjection;
    private Rect _viewport;
    private RenderTexture? _target;

    /// <summary>
    /// Draws in the canvas's own passes, so their buffers outlive the batch (and any frames the canvas is hidden).
    /// A canvas keeps its batch: each structure pass restarts it (see <see cref="Restart"/>), so rediscovering
    /// an unchanged hierarchy allocates nothing.
    /// </summary>
    public CanvasBatch(Canvas canvas)
    {
        _passes = canvas.Passes;
        Canvas = canvas;
        Root = canvas;
    }

    public Canvas Canvas { get; }

    public Canvas Root { get; private set; }

    public int DiscoveryIndex { get; private set; }

    public List<Graphic> Graphics { get; } = new();

    /// <summary>This canvas's passes in draw order (at least one).</summary>
    public IReadOnlyList<RenderPass> Passes => _passes;

    /// <summary>Sorts canvases by the view they are drawn in: the drawing position of their camera, overlays last.</summary>
    public int ViewRank = int.MaxValue;

    /// <summary>This frame's place among its camera's renderers (see <see cref="Cameras.CameraRenderSystem.SlotPosition"/>); -1 for none.</summary>
    public int CameraSlot = -1;

    /// <summary>Number of graphics placed again during the last update (benchmarks and tests read it).</summary>
    public int LastPlacedCount { get; private set; }

    /// <summary>Number of passes refilled during the last update.</summary>
    public int LastRefilledCount { get; private set; }

    /// <summary>Something a graphic of this batch is placed from changed: the next update looks at every graphic.</summary>
    public void MarkChanged() => _changed = true;

    void ITransformListener.OnWorldPlacementChanged() => _changed = true;

    /// <summary>Empties the batch for a new structure pass under <paramref name="root"/>; its next update refills every pass.</summary>
    public void Restart(Canvas root, int discoveryIndex)
    {
        Root = root;
        DiscoveryIndex = discoveryIndex;
        Graphics.Clear();
        ViewRank = int.MaxValue;
        CameraSlot = -1;
        _restarted = true;
    }

    public void Update(Vector2 screen)
    {
        var segments = Math.Max(1, (Graphics.Count + SegmentSize - 1) / SegmentSize);
        var allDirty = ResizeSegments(segments) | _restarted;
        _restarted = false;
        var root = Root;
        Matrix4x4 vp;
        Rect viewport;
        RenderTexture? target = null;
        if (root.PlacedCamera is { } camera)
        {
            vp = root.PassToWorld * camera.ViewProjectionMatrix;
            viewport = camera.PixelRect;
            target = camera.TargetTexture;
        }
        else
        {
            vp = Matrix4x4.CreateOrthographicOffCenter(0, screen.X, 0, screen.Y, -100000f, 100000f);
            viewport = new Rect(0, 0, screen.X, screen.Y);
        }
        if (vp != _viewProjection || viewport != _viewport || !ReferenceEquals(target, _target))
        {
            _viewProjection = vp;
            _viewport = viewport;
            _target = target;
            allDirty = true;
        }
        for (var s = 0; s < segments; s++) _dirty[s] |= allDirty;
        if (!_changed && !allDirty)
        {
            LastPlacedCount = LastRefilledCount = 0;
            return;
        }
        _changed = false; // changes made while placing are seen next frame

        var placed = 0;
        var graphics = Graphics;
        var inFront = root.PlacedCamera is not null;
        var worldToPass = root.WorldToPass;
        for (var i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            g.Depth = i;
            if (g.MeshDirty) g.Rebuild();
            var multiplier = g.TintColor;
            if (g.Group != null) multiplier = multiplier with { A = multiplier.A * CanvasGroup.EffectiveAlpha(g.Group.Transform) };
            if (g.ShapeMask is { ShowMaskGraphic: false } own && ReferenceEquals(own.GameObject, g.GameObject)) multiplier = Color.Clear;
            Rect? clip = g.Maskable && g.Clipper is { IsAlive: true } clipper ? clipper.ClipRect : null;
            var placedAt = inFront ? g.Transform.WorldMatrix * worldToPass : g.Transform.WorldMatrix;
            if (!g.Placed.Update(g, placedAt, multiplier, clip, g.DrawnChannels)) continue;
            placed++;
            _dirty[i / SegmentSize] = true;
        }
        LastPlacedCount = placed;
        var refilled = 0;
        for (var s = 0; s < segments; s++)
        {
            if (!_dirty[s]) continue;
            Refill(s);
            _dirty[s] = false;
            refilled++;
        }
        LastRefilledCount = refilled;
    }

    /// <summary>Keeps one pass per segment; true when the segmentation changed (every pass must be refilled).</summary>
    private bool ResizeSegments(int segments)
    {
        var nodeName = Canvas.GameObject.Name;
        var renamed = !ReferenceEquals(nodeName, _nameOf);
        if (_passes.Count == segments && _dirty.Count == segments && !renamed) return false;
        if (renamed) (_name, _nameOf) = ("Canvas " + nodeName, nodeName);
        while (_passes.Count < segments) _passes.Add(new RenderPass());
        if (_passes.Count > segments) _passes.RemoveRange(segments, _passes.Count - segments);
        _dirty.Clear();
        for (var s = 0; s < segments; s++)
        {
            _dirty.Add(true);
            _passes[s].Name = s == 0 ? _name : $"{_name} ({s + 1})";
        }
        return true;
    }

    private void Refill(int segment)
    {
        var pass = _passes[segment];
        pass.Reset();
        pass.ViewProjection = _viewProjection;
        pass.Viewport = _viewport;
        pass.Target = _target;
        var end = Math.Min(Graphics.Count, (segment + 1) * SegmentSize);
        for (var i = segment * SegmentSize; i < end; i++)
        {
            var placed = Graphics[i].Placed;
            if (placed.IndexCount == 0) continue;
            var vertices = placed.Vertices.AsSpan(0, placed.VertexCount);
            var sections = placed.Sections;
            if (sections.Count == 1)
            {
                pass.AddTriangles(vertices, placed.Indices.AsSpan(0, placed.IndexCount), sections[0].Texture, placed.Material, placed.Clip);
                continue;
            }
            for (var s = 0; s < sections.Count; s++)
            {
                var start = sections[s].IndexStart;
                var stop = s + 1 < sections.Count ? sections[s + 1].IndexStart : placed.IndexCount;
                if (stop > start) pass.AddTriangles(vertices, placed.Indices.AsSpan(start, stop - start), sections[s].Texture, placed.Material, placed.Clip);
            }
        }
    }
}
