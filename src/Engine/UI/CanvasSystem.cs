using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lays out and draws every canvas once a frame (render stage, after world cameras): pending layout first, then
/// each sorting canvas in order of sorting layer, sorting order and hierarchy, each appending its passes (one, or
/// several consecutive ones for a large canvas).
/// The tree is walked again only when its structure changed; otherwise only dirty graphics are rebuilt.
/// </summary>
public sealed class CanvasSystem : IFrameSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<CanvasBatch> _batches = new();
    private readonly List<Canvas> _drawOrder = new();
    private readonly Dictionary<Canvas, List<Rendering.RenderPass>> _passes = new();
    private bool _structureDirty = true;
    private int _hierarchyVersion = -1;

    private CanvasSystem(World world) => _world = world;

    public FrameStage Stage => FrameStage.Render;

    public int Order => 100;

    /// <summary>Pending layout rebuilds, run at the start of every canvas update.</summary>
    public LayoutQueue Layout { get; } = new();

    /// <summary>The world's canvas system, created and registered on first use.</summary>
    public static CanvasSystem Get(World world)
    {
        var system = world.GetSystem<CanvasSystem>();
        if (system != null) return system;
        system = new CanvasSystem(world);
        world.AddSystem(system);
        return system;
    }

    /// <summary>Sorting canvases in draw order (first drawn first).</summary>
    public IReadOnlyList<Canvas> DrawOrder
    {
        get
        {
            EnsureStructure();
            return _drawOrder;
        }
    }

    /// <summary>Most graphics one canvas pass holds; larger canvases draw in several consecutive passes.</summary>
    public const int GraphicsPerPass = CanvasBatch.SegmentSize;

    /// <summary>The passes a sorting canvas drew last frame (empty when it is not drawn).</summary>
    public IReadOnlyList<Rendering.RenderPass> PassesOf(Canvas canvas)
    {
        foreach (var b in Batches)
            if (ReferenceEquals(b.Canvas, canvas)) return b.Passes;
        return [];
    }

    /// <summary>Graphics placed again during the last frame, over all canvases.</summary>
    public int LastPlacedCount { get; private set; }

    /// <summary>Canvas passes refilled during the last frame (a large canvas draws in several passes).</summary>
    public int LastRefilledCount { get; private set; }

    public void MarkStructureDirty() => _structureDirty = true;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _structureDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        canvas.RenderOrder = -1;
        _structureDirty = true;
    }

    internal IReadOnlyList<CanvasBatch> Batches
    {
        get
        {
            EnsureStructure();
            return _batches;
        }
    }

    public void Run(World world)
    {
        var screen = ScreenSize;
        PlaceRootCanvases(screen);
        Layout.Run();
        EnsureStructure();
        var placed = 0;
        var refilled = 0;
        foreach (var batch in _batches)
        {
            batch.Update(screen);
            placed += batch.LastPlacedCount;
            refilled += batch.LastRefilledCount;
            world.DrawList.Passes.AddRange(batch.Passes);
        }
        LastPlacedCount = placed;
        LastRefilledCount = refilled;
    }

    private Vector2 ScreenSize => new(_world.App.ScreenWidth, _world.App.ScreenHeight);

    /// <summary>Places root canvases on the current screen and refreshes the draw order, so pointers can be tested before the frame draws.</summary>
    internal void PrepareForRaycasts()
    {
        PlaceRootCanvases(ScreenSize);
        EnsureStructure();
    }

    /// <summary>Sizes screen canvases to the screen divided by their scale.</summary>
    private void PlaceRootCanvases(Vector2 screen)
    {
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsRootCanvas || canvas.RectTransform is not { } rt) continue;
            var scaler = canvas.GameObject.GetComponent<CanvasScaler>();
            var scale = canvas.ScaleFactor;
            if (scaler is { IsActiveAndEnabled: true })
            {
                scale = scaler.ComputeScale(screen);
                canvas.ReferencePixelsPerUnit = scaler.ReferencePixelsPerUnit;
            }
            canvas.ScaleFactor = scale;
            rt.SizeDelta = screen / scale;
            rt.LocalScale = new Vector3(scale, scale, 1f);
            rt.LocalRotation = Quaternion.Identity;
            rt.LocalPosition = new Vector3(rt.Pivot * screen, 0f);
        }
    }

    private void EnsureStructure()
    {
        if (!_structureDirty && _hierarchyVersion == _world.HierarchyVersion) return;
        _structureDirty = false;
        _hierarchyVersion = _world.HierarchyVersion;
        _passes.Clear();
        foreach (var b in _batches)
        {
            foreach (var g in b.Graphics) g.Depth = -1;
            _passes[b.Canvas] = b.Passes.ToList();
        }
        _batches.Clear();
        var discovery = 0;
        foreach (var root in _world.Roots) Discover(root, ref discovery);
        _batches.Sort(static (a, b) =>
        {
            var c = a.Canvas.SortingLayerRank.CompareTo(b.Canvas.SortingLayerRank);
            if (c == 0) c = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
            return c != 0 ? c : a.DiscoveryIndex.CompareTo(b.DiscoveryIndex);
        });
        _passes.Clear();
        _drawOrder.Clear();
        for (var i = 0; i < _batches.Count; i++)
        {
            _batches[i].Canvas.RenderOrder = i;
            _drawOrder.Add(_batches[i].Canvas);
        }
    }

    private void Discover(Transform t, ref int discovery)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        var canvas = t.GameObject.GetComponent<Canvas>();
        if (canvas != null && canvas.IsActiveAndEnabled)
        {
            var batch = new CanvasBatch(canvas, canvas, discovery++, _passes.GetValueOrDefault(canvas));
            _batches.Add(batch);
            Walk(t, batch, canvas, null, null, null, ref discovery);
            return;
        }
        foreach (var child in t.Children) Discover(child, ref discovery);
    }

    private void Walk(Transform t, CanvasBatch batch, Canvas nearest, CanvasGroup? group, RectMask? clipper, Mask? mask, ref int discovery)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        Mask? ownMask = null;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsActiveAndEnabled: true } c when !ReferenceEquals(c, batch.Canvas):
                    if (c.OverrideSorting)
                    {
                        batch = new CanvasBatch(c, batch.Root, discovery++, _passes.GetValueOrDefault(c));
                        batch.Channels = batch.Root.VertexChannels;
                        _batches.Add(batch);
                    }
                    batch.Channels |= c.VertexChannels;
                    nearest = c;
                    break;
                case Canvas c:
                    batch.Channels |= c.VertexChannels;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } g:
                    group = g;
                    break;
                case RectMask { IsActiveAndEnabled: true } r:
                    r.ParentClipper = clipper;
                    r.Invalidate();
                    clipper = r;
                    break;
                case Mask { IsActiveAndEnabled: true } m:
                    m.ParentMask = mask;
                    ownMask = m;
                    break;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic) continue;
            graphic.Group = group;
            graphic.Clipper = clipper;
            graphic.ShapeMask = ownMask != null ? ownMask : mask;
            graphic.DrawingCanvas = nearest;
            graphic.Placed.Invalidate();
            batch.Graphics.Add(graphic);
        }
        if (ownMask != null) mask = ownMask;
        foreach (var child in t.Children) Walk(child, batch, nearest, group, clipper, mask, ref discovery);
    }
}
