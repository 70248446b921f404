using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Graphics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Lays out and draws every canvas once a frame (render stage, after world cameras): pending layout first, then
/// each sorting canvas in order of sorting layer, sorting order and hierarchy, each adding its passes (one, or
/// several consecutive ones for a large canvas). Canvases seen through a camera go among that camera's sorted
/// renderers by their sorting layer and order, in the cameras' order; screen overlays go after every camera.
/// The tree is walked again only when its structure changed; otherwise only dirty graphics are rebuilt.
/// </summary>
public sealed class CanvasSystem : ICameraSortedContent
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<CanvasBatch> _batches = new();
    private readonly List<Canvas> _drawOrder = new();
    private readonly List<(int At, int Index, CanvasBatch Batch)> _cameraInserts = new();
    private bool _structureDirty = true;
    private int _hierarchyVersion = -1;
    private int _cameraOrderVersion = -1;
    private bool _hasCameraCanvases;
    private int _destroyedPictures;

    private CanvasSystem(World world) => _world = world;

    public FrameStage Stage => FrameStage.Render;

    public int Order => 100;

    /// <summary>Pending layout rebuilds, run at the start of every canvas update.</summary>
    public LayoutQueue Layout { get; } = new();

    /// <summary>The world's canvas system, created and registered on first use.</summary>
    public static CanvasSystem For(World world)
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
    public IReadOnlyList<Graphics.RenderPass> PassesOf(Canvas canvas)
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

    /// <summary>
    /// Something that reaches every graphic below <paramref name="node"/> changed (a group's alpha, a mask's
    /// shape): the canvases drawing there, and those above and below it, look at their graphics again.
    /// </summary>
    internal void MarkChangedBelow(Transform node)
    {
        foreach (var b in _batches)
        {
            var canvas = b.Canvas.Transform;
            if (canvas.IsChildOf(node) || node.IsChildOf(canvas)) b.MarkChanged();
        }
    }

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
        if (_destroyedPictures != Texture.DestroyedPictures)
        {
            _destroyedPictures = Texture.DestroyedPictures; // a graphic drawing one now draws plain colour
            foreach (var b in _batches) b.MarkChanged();
        }
        var placed = 0;
        var refilled = 0;
        _cameraInserts.Clear();
        for (var i = 0; i < _batches.Count; i++)
        {
            var batch = _batches[i];
            var slot = batch.CameraSlot;
            batch.CameraSlot = -1;
            var camera = batch.Root.PlacedCamera;
            if (camera is { IsActiveAndEnabled: false }) continue; // its camera draws nothing this frame
            batch.Update(screen);
            placed += batch.LastPlacedCount;
            refilled += batch.LastRefilledCount;
            if (camera is null)
            {
                world.DrawList.Passes.AddRange(batch.Passes);
                continue;
            }
            var cameras = CameraRenderSystem.For(world);
            var at = cameras.SlotPosition(camera, slot);
            if (at < 0) at = cameras.PassEndOf(camera);
            if (at >= 0) _cameraInserts.Add((at, i, batch));
        }
        // Last place first, so the positions of earlier ones still hold.
        _cameraInserts.Sort(static (a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Index.CompareTo(b.Index));
        for (var i = _cameraInserts.Count - 1; i >= 0; i--)
            world.DrawList.Passes.InsertRange(_cameraInserts[i].At, _cameraInserts[i].Batch.Passes);
        LastPlacedCount = placed;
        LastRefilledCount = refilled;
    }

    /// <summary>Names the sorting keys of the canvases seen through <paramref name="camera"/>, so it leaves their places among its renderers.</summary>
    public void CollectSortingKeys(Camera camera, List<(int Layer, int Order)> keys)
    {
        EnsureStructure();
        foreach (var batch in _batches)
        {
            if (!ReferenceEquals(batch.Root.ViewCamera, camera)) continue;
            batch.CameraSlot = keys.Count;
            keys.Add((batch.Canvas.SortingLayerRank, batch.Canvas.SortingOrder));
        }
    }

    private Vector2 ScreenSize => new(_world.App.ScreenWidth, _world.App.ScreenHeight);

    /// <summary>Places root canvases on the current screen and refreshes the draw order, so pointers can be tested before the frame draws.</summary>
    internal void PrepareForRaycasts()
    {
        PlaceRootCanvases(ScreenSize);
        EnsureStructure();
    }

    /// <summary>
    /// Sizes root canvases to their view divided by their scale: the screen for overlays, the camera's viewport for
    /// camera canvases, which are also placed in the world facing the camera at their plane distance.
    /// </summary>
    private void PlaceRootCanvases(Vector2 screen)
    {
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsRootCanvas || canvas.RectTransform is not { } rt) continue;
            var camera = canvas.ViewCamera;
            var view = camera?.PixelRect ?? new Rect(0, 0, screen.X, screen.Y);
            if (camera != null && (view.Width <= 0f || view.Height <= 0f)) camera = null;
            var scaler = canvas.GameObject.GetComponent<CanvasScaler>();
            var scale = canvas.ScaleFactor;
            if (scaler is { IsActiveAndEnabled: true })
            {
                scale = scaler.ComputeScale(view.Size);
                canvas.ReferencePixelsPerUnit = scaler.ReferencePixelsPerUnit;
            }
            canvas.ScaleFactor = scale;
            rt.SizeDelta = view.Size / scale;
            var pivot = view.Min + rt.Pivot * view.Size;
            if (camera == null)
            {
                canvas.PlacedCamera = null;
                canvas.WorldToPass = canvas.PassToWorld = Matrix4x4.Identity;
                rt.LocalScale = new Vector3(scale, scale, 1f);
                rt.LocalRotation = Quaternion.Identity;
                rt.LocalPosition = new Vector3(pivot, 0f);
                continue;
            }
            PlaceInFront(canvas, rt, camera, view, pivot, scale);
        }
    }

    /// <summary>
    /// Maps the camera's viewport pixels onto the plane at the canvas's distance (pass to world), and places the
    /// canvas so that its units are pixels of that mapping, exactly as an overlay's are screen pixels.
    /// </summary>
    private static void PlaceInFront(Canvas canvas, RectTransform rt, Camera camera, Rect view, Vector2 pivot, float scale)
    {
        var distance = canvas.PlaneDistance;
        var height = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * distance * MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var unitsPerPixel = height / view.Height;
        var rotation = camera.Transform.Rotation;
        var planeCenter = camera.Transform.Position + Vector3.Transform(new Vector3(0, 0, distance), rotation);
        var center = view.Center;
        var passToWorld = Matrix4x4.CreateTranslation(-center.X, -center.Y, 0f)
            * Matrix4x4.CreateScale(unitsPerPixel)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(planeCenter);
        if (!Matrix4x4.Invert(passToWorld, out var worldToPass)) return;
        canvas.PlacedCamera = camera;
        canvas.PassToWorld = passToWorld;
        canvas.WorldToPass = worldToPass;
        rt.LocalScale = new Vector3(scale * unitsPerPixel, scale * unitsPerPixel, scale * unitsPerPixel);
        rt.Rotation = rotation;
        rt.Position = Vector3.Transform(new Vector3(pivot, 0f), passToWorld);
    }

    private static int IndexOf(IReadOnlyList<Camera> cameras, Camera camera)
    {
        for (var i = 0; i < cameras.Count; i++)
            if (ReferenceEquals(cameras[i], camera)) return i;
        return -1;
    }

    private void EnsureStructure()
    {
        if (_hasCameraCanvases && _world.GetSystem<CameraRenderSystem>()?.OrderVersion != _cameraOrderVersion) _structureDirty = true;
        if (!_structureDirty && _hierarchyVersion == _world.HierarchyVersion) return;
        _structureDirty = false;
        _hierarchyVersion = _world.HierarchyVersion;
        foreach (var b in _batches)
        foreach (var g in b.Graphics)
        {
            g.Depth = -1;
            g.Batch = null;
            g.Transform.Listener = null;
        }
        _batches.Clear();
        var discovery = 0;
        var roots = _world.Roots;
        for (var i = 0; i < roots.Count; i++) Discover(roots[i], ref discovery);
        var cameras = _world.GetSystem<CameraRenderSystem>();
        _cameraOrderVersion = cameras?.OrderVersion ?? -1;
        _hasCameraCanvases = false;
        foreach (var b in _batches)
        {
            b.ViewRank = int.MaxValue;
            if (b.Root.ViewCamera is not { } camera || cameras == null) continue;
            _hasCameraCanvases = true;
            var rank = IndexOf(cameras.SortedCameras(), camera);
            b.ViewRank = rank < 0 ? int.MaxValue - 1 : rank;
        }
        _batches.Sort(static (a, b) =>
        {
            var c = a.ViewRank.CompareTo(b.ViewRank);
            if (c == 0) c = a.Canvas.SortingLayerRank.CompareTo(b.Canvas.SortingLayerRank);
            if (c == 0) c = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
            return c != 0 ? c : a.DiscoveryIndex.CompareTo(b.DiscoveryIndex);
        });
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
            var batch = canvas.Batch ??= new CanvasBatch(canvas);
            batch.Restart(canvas, discovery++);
            _batches.Add(batch);
            Walk(t, batch, canvas, CanvasVertexChannels.None, null, null, null, ref discovery);
            return;
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Discover(children[i], ref discovery);
    }

    /// <param name="channels">The extra vertex channels of the canvases from here up to the sorting root.</param>
    private void Walk(Transform t, CanvasBatch batch, Canvas nearest, CanvasVertexChannels channels, CanvasGroup? group, RectMask? clipper, Mask? mask, ref int discovery)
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
                        var root = batch.Root;
                        batch = c.Batch ??= new CanvasBatch(c);
                        batch.Restart(root, discovery++);
                        _batches.Add(batch);
                    }
                    channels |= c.VertexChannels;
                    nearest = c;
                    break;
                case Canvas c when ReferenceEquals(c, batch.Canvas):
                    channels |= c.VertexChannels;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } g:
                    group = g;
                    break;
                case RectMask { IsActiveAndEnabled: true } r:
                    r.ParentClipper = clipper;
                    r.Root = batch.Root;
                    r.Invalidate();
                    clipper = r;
                    break;
                case Mask { IsActiveAndEnabled: true } m:
                    m.ParentMask = mask;
                    m.Root = batch.Root;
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
            graphic.DrawnChannels = channels;
            graphic.Placed.Invalidate();
            graphic.Batch = batch;
            t.Listener = batch;
            batch.Graphics.Add(graphic);
        }
        if (ownMask != null) mask = ownMask;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], batch, nearest, channels, group, clipper, mask, ref discovery);
    }
}
