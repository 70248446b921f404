using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Graphics;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>
/// Root of a UI tree drawn as one pass, or (with <see cref="OverrideSorting"/>) a nested tree sorted on its own.
/// Root canvases of screen-overlay mode cover the screen: their rect is the screen divided by <see cref="ScaleFactor"/>.
/// Root canvases of camera mode with a <see cref="WorldCamera"/> cover that camera's view instead, placed in the
/// world at <see cref="PlaneDistance"/> in front of it, and draw with its view-projection among its renderers
/// (by sorting layer and order).
/// </summary>
public sealed class Canvas : Behaviour
{
    private CanvasRenderMode _renderMode;
    private string _sortingLayerName = SortingLayer.DefaultName;
    private int _sortingOrder;
    private bool _overrideSorting;
    private float _scaleFactor = 1f;
    private CanvasVertexChannels _channels;
    private float _planeDistance = 100f;
    private Camera? _worldCamera;

    [Serialized]
    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set => Set(ref _renderMode, value);
    }

    /// <summary>Sorting layer by name (<see cref="SortingLayer"/>); nested canvases without override use their parent's.</summary>
    [Serialized]
    public string SortingLayerName
    {
        get => IsInheriting ? ParentCanvas!.SortingLayerName : _sortingLayerName;
        set
        {
            value ??= SortingLayer.DefaultName;
            SortingLayer.Resolve(value); // warns once about an unknown name
            if (_sortingLayerName == value) return;
            _sortingLayerName = value;
            MarkStructureDirty();
        }
    }

    /// <summary>Order within the sorting layer; nested canvases without override use their parent's.</summary>
    [Serialized]
    public int SortingOrder
    {
        get => IsInheriting ? ParentCanvas!.SortingOrder : _sortingOrder;
        set => Set(ref _sortingOrder, value);
    }

    /// <summary>
    /// The sorting layer this canvas stores, whether or not it is in force (a nested canvas without override
    /// shows its parent's in <see cref="SortingLayerName"/>).
    /// </summary>
    public string OwnSortingLayerName => _sortingLayerName;

    /// <summary>
    /// The order this canvas stores, whether or not it is in force (a nested canvas without override shows its
    /// parent's in <see cref="SortingOrder"/>); a pass that shifts a tree's orders starts from these.
    /// </summary>
    public int OwnSortingOrder => _sortingOrder;

    /// <summary>For a nested canvas: sort by its own layer and order instead of drawing inside its parent.</summary>
    [Serialized]
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set => Set(ref _overrideSorting, value);
    }

    /// <summary>Pixels per canvas unit of a root canvas (a <see cref="CanvasScaler"/> sets it).</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? _scaleFactor : RootCanvas._scaleFactor;
        set
        {
            if (!(value > 0f)) value = 1f;
            Set(ref _scaleFactor, value);
        }
    }

    public float ReferencePixelsPerUnit { get; set; } = 100f;

    public CanvasVertexChannels VertexChannels
    {
        get => _channels;
        set => Set(ref _channels, value);
    }

    /// <summary>Distance in front of <see cref="WorldCamera"/> at which a camera-mode canvas is placed.</summary>
    [Serialized]
    public float PlaneDistance
    {
        get => _planeDistance;
        set => _planeDistance = value;
    }

    /// <summary>The camera that draws a root canvas in camera mode; without one the canvas draws as an overlay.</summary>
    [Serialized]
    public Camera? WorldCamera
    {
        get => _worldCamera;
        set => Set(ref _worldCamera, value);
    }

    /// <summary>
    /// The camera this canvas's tree is seen through (the root's camera in camera mode), or null for a screen
    /// overlay; screen points convert to the canvas's rects through it.
    /// </summary>
    public Camera? ViewCamera
    {
        get
        {
            var root = RootCanvas;
            return root._renderMode == CanvasRenderMode.ScreenSpaceCamera && root._worldCamera is { IsAlive: true } c ? c : null;
        }
    }

    /// <summary>The camera a root canvas was last placed in front of (null: placed as a screen overlay).</summary>
    internal Camera? PlacedCamera;

    /// <summary>
    /// World space to pass space (pixels of the camera's target, where clip rects, mask outlines and pointer
    /// positions live) of a root canvas placed in front of a camera; the identity for overlays.
    /// </summary>
    /// <summary>The passes this canvas draws in, kept while it is hidden so that showing it again reuses their buffers.</summary>
    internal readonly List<RenderPass> Passes = new();

    /// <summary>What this canvas draws, kept from one structure pass to the next.</summary>
    internal CanvasBatch? Batch;

    internal Matrix4x4 WorldToPass = Matrix4x4.Identity;

    /// <summary>Pass space to world space: the inverse of <see cref="WorldToPass"/>.</summary>
    internal Matrix4x4 PassToWorld = Matrix4x4.Identity;

    /// <summary>A world matrix of a node below this root canvas, taken to pass space.</summary>
    internal Matrix4x4 ToPass(in Matrix4x4 world) => PlacedCamera is null ? world : world * WorldToPass;

    public RectTransform? RectTransform => GameObject.RectTransform;

    /// <summary>The nearest enabled canvas above this one.</summary>
    public Canvas? ParentCanvas => FindCanvasAbove(Transform.Parent);

    public bool IsRootCanvas => ParentCanvas == null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>Position of this canvas in the draw order of sorting canvases (-1 when not drawn).</summary>
    public int RenderOrder { get; internal set; } = -1;

    private bool IsInheriting => !_overrideSorting && ParentCanvas != null;

    internal int SortingLayerRank => SortingLayer.Resolve(SortingLayerName);

    /// <summary>The nearest enabled canvas at or above <paramref name="t"/>; null for none.</summary>
    public static Canvas? FindCanvasAbove(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c != null && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    protected internal override void OnEnable() => CanvasSystem.For(GameObject.World).Register(this);

    protected internal override void OnDisable() => CanvasSystem.For(GameObject.World).Unregister(this);

    protected internal override void OnParentChanged() => MarkStructureDirty();

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        MarkStructureDirty();
    }

    private void MarkStructureDirty()
    {
        if (IsAlive) CanvasSystem.For(GameObject.World).MarkStructureDirty();
    }
}
