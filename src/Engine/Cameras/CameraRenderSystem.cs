using System.Numerics;
using Engine.Core;
using Engine.Renderers;
using Engine.Graphics;

namespace Engine.Cameras;

/// <summary>
/// Draws every enabled camera at the render stage, before the canvases: per camera an optional depth-tested
/// pass of 3D meshes, then a pass of the sorted 2D renderers (sorting layer, order in layer, back to front).
/// Content of an <see cref="ICameraSortedContent"/> system seen through the camera is given a place among the 2D
/// renderers by its sorting key (after renderers of an equal key): the 2D pass is split there, and
/// <see cref="SlotPosition"/> tells where in the draw list that content belongs.
/// </summary>
public sealed class CameraRenderSystem : IFrameSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<SpriteMask> _masks = new();
    private readonly List<SortingGroup> _groups = new();
    private readonly List<Camera> _sortedCameras = new();
    private readonly List<SortEntry> _sorted = new();
    private readonly List<SpriteMask> _visibleMasks = new();
    private readonly List<Renderer> _opaque = new();
    private readonly List<Camera> _previousOrder = new();
    private readonly Dictionary<Camera, int> _passEnds = new();
    private readonly Dictionary<Camera, List<int>> _slotPositions = new();
    private readonly List<(int Layer, int Order)> _slotKeys = new();
    private readonly RenderContext _context = new();
    private bool _camerasDirty = true;

    public FrameStage Stage => FrameStage.Render;

    public int Order => 0;

    /// <summary>The system of a world, added on first use.</summary>
    public static CameraRenderSystem For(World world)
    {
        if (world.GetSystem<CameraRenderSystem>() is { } s) return s;
        s = new CameraRenderSystem();
        world.AddSystem(s);
        return s;
    }

    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Changes whenever the drawing order of the cameras changes.</summary>
    public int OrderVersion { get; private set; }

    /// <summary>Position in this frame's draw list just after the passes of <paramref name="camera"/>; -1 when it did not draw.</summary>
    public int PassEndOf(Camera camera) => _passEnds.GetValueOrDefault(camera, -1);

    /// <summary>
    /// Position in this frame's draw list of the <paramref name="slot"/>-th piece of sorted content named for
    /// <paramref name="camera"/>; -1 when the camera did not draw or named fewer pieces.
    /// </summary>
    public int SlotPosition(Camera camera, int slot) =>
        _slotPositions.TryGetValue(camera, out var positions) && slot >= 0 && slot < positions.Count ? positions[slot] : -1;

    internal void Register(Camera c)
    {
        if (!_cameras.Contains(c)) _cameras.Add(c);
        _camerasDirty = true;
    }

    internal void Unregister(Camera c)
    {
        _cameras.Remove(c);
        _camerasDirty = true;
    }

    internal void Register(Renderer r)
    {
        if (!_renderers.Contains(r)) _renderers.Add(r);
    }

    internal void Unregister(Renderer r) => _renderers.Remove(r);

    internal void Register(SpriteMask m)
    {
        if (!_masks.Contains(m)) _masks.Add(m);
    }

    internal void Unregister(SpriteMask m) => _masks.Remove(m);

    internal void Register(SortingGroup g)
    {
        if (!_groups.Contains(g)) _groups.Add(g);
    }

    internal void Unregister(SortingGroup g) => _groups.Remove(g);

    /// <summary>Enabled cameras in drawing order: render-texture cameras first, each group by depth.</summary>
    public IReadOnlyList<Camera> SortedCameras()
    {
        if (!_camerasDirty) return _sortedCameras;
        _sortedCameras.Clear();
        // Insertion keeps equal keys in registration order.
        foreach (var c in _cameras)
        {
            var at = _sortedCameras.Count;
            while (at > 0 && DrawsAfter(_sortedCameras[at - 1], c)) at--;
            _sortedCameras.Insert(at, c);
        }
        _camerasDirty = false;
        if (!_sortedCameras.SequenceEqual(_previousOrder))
        {
            _previousOrder.Clear();
            _previousOrder.AddRange(_sortedCameras);
            OrderVersion++;
        }
        return _sortedCameras;
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        var ta = a.TargetTexture == null ? 1 : 0;
        var tb = b.TargetTexture == null ? 1 : 0;
        return ta != tb ? ta > tb : a.Depth > b.Depth;
    }

    public void Run(World world)
    {
        var drawList = world.DrawList;
        _camerasDirty = true; // depth and targets are plain properties; re-sort each frame
        _passEnds.Clear();
        foreach (var positions in _slotPositions.Values) positions.Clear();
        var content = world.GetSystem<ICameraSortedContent>();
        SortedCameras();
        foreach (var camera in _sortedCameras)
        {
            if (!camera.IsActiveAndEnabled) continue;
            _slotKeys.Clear();
            content?.CollectSortingKeys(camera, _slotKeys);
            List<int>? positions = null;
            if (_slotKeys.Count > 0 && !_slotPositions.TryGetValue(camera, out positions)) _slotPositions[camera] = positions = new List<int>();
            Draw(camera, drawList, positions);
            _passEnds[camera] = drawList.Passes.Count;
        }
        _slotKeys.Clear();
    }

    /// <summary>Draws one camera into the draw list (also used for one-off renders into its target).</summary>
    public void Draw(Camera camera, DrawList drawList) => Draw(camera, drawList, null);

    /// <param name="slotPositions">Filled with the draw-list position of each of the current slot keys, when given.</param>
    private void Draw(Camera camera, DrawList drawList, List<int>? slotPositions)
    {
        _opaque.Clear();
        _sorted.Clear();
        _visibleMasks.Clear();
        foreach (var m in _masks)
            if (m.IsActiveAndEnabled && camera.Draws(m.GameObject.Layer)) _visibleMasks.Add(m);

        var view = camera.WorldToCameraMatrix;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (!r.IsActiveAndEnabled || !camera.Draws(r.GameObject.Layer)) continue;
            if (r.IsOpaque3D)
            {
                _opaque.Add(r);
                continue;
            }
            var group = _groups.Count > 0 ? r.GetComponentInParent<SortingGroup>() : null; // no group enabled: none to look for
            var hasGroup = group != null && group.IsActiveAndEnabled;
            var depth = Vector3.Transform(r.BoundsCenter, view).Z;
            _sorted.Add(new SortEntry(
                r,
                SortingLayer.Resolve(hasGroup ? group!.SortingLayerName : r.SortingLayerName),
                hasGroup ? group!.SortingOrder : r.SortingOrder,
                hasGroup ? SortingLayer.Resolve(r.SortingLayerName) : 0,
                hasGroup ? r.SortingOrder : 0,
                depth,
                i));
        }
        _sorted.Sort();

        var clear = camera.ClearFlags == CameraClearFlags.SolidColor ? camera.BackgroundColor : (Mathematics.Color?)null;
        var clearDepth = camera.ClearFlags != CameraClearFlags.Nothing;
        if (_opaque.Count > 0)
        {
            var pass3D = NewPass(drawList, camera, depthTested: true);
            pass3D.ClearColor = clear;
            pass3D.ClearDepth = clearDepth;
            pass3D.DepthTest = true;
            var ctx3D = _context.Begin(camera, pass3D, _visibleMasks);
            foreach (var r in _opaque) Render(r, ctx3D);
            clear = null;
            clearDepth = false;
        }

        var pass = NewPass(drawList, camera, depthTested: false);
        pass.ClearColor = clear;
        pass.ClearDepth = clearDepth;
        var ctx = _context.Begin(camera, pass, _visibleMasks);
        var slot = 0;
        var slots = slotPositions == null ? 0 : _slotKeys.Count;
        foreach (var e in _sorted)
        {
            if (slot < slots && Before(_slotKeys[slot], e))
            {
                while (slot < slots && Before(_slotKeys[slot], e))
                {
                    slotPositions!.Add(drawList.Passes.Count);
                    slot++;
                }
                ctx = _context.Begin(camera, NewPass(drawList, camera, depthTested: false), _visibleMasks); // the renderers above that content
            }
            Render(e.Renderer, ctx);
        }
        for (; slot < slots; slot++) slotPositions!.Add(drawList.Passes.Count);
    }

    private static bool Before((int Layer, int Order) key, in SortEntry e) =>
        key.Layer != e.Layer ? key.Layer < e.Layer : key.Order < e.Order;

    private static void Render(Renderer r, RenderContext ctx)
    {
        try
        {
            r.Render(ctx);
        }
        catch (Exception e)
        {
            Logging.Log.Exception(e);
        }
    }

    private static RenderPass NewPass(DrawList drawList, Camera camera, bool depthTested)
    {
        var pass = drawList.AddPass(camera.PassName(depthTested));
        pass.Target = camera.TargetTexture;
        pass.ViewProjection = camera.ViewProjectionMatrix;
        pass.Viewport = camera.PixelRect;
        return pass;
    }

    private readonly record struct SortEntry(Renderer Renderer, int Layer, int Order, int SubLayer, int SubOrder, float Depth, int Index)
        : IComparable<SortEntry>
    {
        public int CompareTo(SortEntry o)
        {
            var c = Layer.CompareTo(o.Layer);
            if (c != 0) return c;
            if ((c = Order.CompareTo(o.Order)) != 0) return c;
            if ((c = SubLayer.CompareTo(o.SubLayer)) != 0) return c;
            if ((c = SubOrder.CompareTo(o.SubOrder)) != 0) return c;
            if ((c = o.Depth.CompareTo(Depth)) != 0) return c; // farther first
            return Index.CompareTo(o.Index);
        }
    }
}
