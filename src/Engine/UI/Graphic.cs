using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Graphics;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>
/// Base of everything a canvas draws. A graphic builds its mesh in local rect space only when marked dirty
/// (<see cref="SetVerticesDirty"/>); the canvas keeps the built mesh and places it again only when the node moves,
/// its group alpha, tint or clip changes. Every change to what its placement reads is reported to the canvas
/// batch drawing it, which otherwise leaves its graphics alone.
/// </summary>
public abstract class Graphic : Behaviour
{
    [ThreadStatic] private static List<IMeshModifier>? t_modifiers;
    private static List<IMeshModifier> ScratchModifiers => t_modifiers ??= new();
    private Color _color = Color.White;
    private Color _tint = Color.White;
    private Material? _material;
    private int _meshVersion;
    private bool _maskable = true;

    internal readonly PlacedMesh Placed = new();
    internal bool MeshDirty { get; private set; } = true;

    // Set by the canvas walk: what this graphic is drawn under.
    internal CanvasGroup? Group;
    internal RectMask? Clipper;
    internal Mask? ShapeMask;
    internal Canvas? DrawingCanvas;
    internal CanvasVertexChannels DrawnChannels;
    internal CanvasBatch? Batch;

    [Serialized]
    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>A colour multiplied over the built mesh without rebuilding it (selectable transitions use it).</summary>
    public Color TintColor
    {
        get => _tint;
        set
        {
            if (_tint == value) return;
            _tint = value;
            ReportChange();
        }
    }

    /// <summary>The material set on this graphic; null draws with the back end's default UI material.</summary>
    [Serialized]
    public Material? Material
    {
        get => _material;
        set
        {
            if (ReferenceEquals(_material, value)) return;
            _material = value;
            SetMaterialDirty();
        }
    }

    /// <summary>The material the canvas draws with (subclasses may substitute one).</summary>
    public virtual Material? DrawnMaterial => _material;

    /// <summary>The texture of the mesh's triangles outside any section; null means plain colour.</summary>
    public virtual Texture? MainTexture => null;

    [Serialized]
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether masks above clip this graphic.</summary>
    [Serialized]
    public bool Maskable
    {
        get => _maskable;
        set
        {
            if (_maskable == value) return;
            _maskable = value;
            ReportChange();
        }
    }

    public RectTransform? RectTransform => GameObject.RectTransform;

    /// <summary>The nearest enabled canvas at or above this node.</summary>
    public Canvas? Canvas => Canvas.FindCanvasAbove(Transform);

    /// <summary>Draw position inside its canvas pass last frame (-1 when not drawn).</summary>
    public int Depth { get; internal set; } = -1;

    /// <summary>The last built mesh in local rect space (call <see cref="Rebuild"/> first for an up-to-date one).</summary>
    public MeshBuilder Mesh { get; } = new();

    /// <summary>Grows with every mesh rebuild (tests and effects compare it).</summary>
    public int MeshVersion => _meshVersion;

    public virtual void SetVerticesDirty()
    {
        MeshDirty = true;
        ReportChange();
    }

    public virtual void SetMaterialDirty()
    {
        Placed.Invalidate();
        ReportChange();
    }

    public void SetAllDirty()
    {
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>Tells the canvas drawing this graphic to place it again; a mask's shape reaches every graphic below it.</summary>
    private void ReportChange()
    {
        Batch?.MarkChanged();
        if (ShapeMask is { } mask && ReferenceEquals(mask.GameObject, GameObject) && IsAlive)
            CanvasSystem.For(GameObject.World).MarkChangedBelow(Transform);
    }

    /// <summary>Builds the mesh now if it is dirty (the canvas does this before drawing; text queries use it too).</summary>
    public void Rebuild()
    {
        if (!MeshDirty) return;
        MeshDirty = false;
        Mesh.Clear();
        try
        {
            OnBuildMesh(Mesh);
            ScratchModifiers.Clear();
            GameObject.GetComponents(ScratchModifiers);
            foreach (var m in ScratchModifiers)
                if (m is not Behaviour b || b.IsActiveAndEnabled) m.ModifyMesh(Mesh);
        }
        catch (Exception e)
        {
            Mesh.Clear();
            Log.Warning($"Graphic '{GameObject.Name}' could not build its mesh: {e.Message}");
        }
        _meshVersion++;
        Placed.Invalidate();
    }

    /// <summary>The rect in local space the mesh fills.</summary>
    public Rect GetDrawRect() => RectTransform?.Rect ?? Rect.Zero;

    /// <summary>Resizes the rect to the natural size of the content, when it has one.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>True when a pointer at <paramref name="screenPoint"/> may hit this graphic (rect already tested).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IRaycastFilter filter && !ReferenceEquals(filter, this)
                && (filter is not Behaviour b || b.IsActiveAndEnabled) && !filter.IsRaycastLocationValid(screenPoint, eventCamera))
                return false;
        return true;
    }

    /// <summary>Builds the mesh; the default is one quad over the rect in <see cref="Color"/>.</summary>
    protected virtual void OnBuildMesh(MeshBuilder mesh)
    {
        var r = GetDrawRect();
        mesh.AddRect(r.Min, r.Max, Vector2.Zero, Vector2.One, _color);
    }

    protected internal override void OnEnable()
    {
        SetAllDirty();
        CanvasSystem.For(GameObject.World).MarkStructureDirty();
    }

    protected internal override void OnDisable()
    {
        Depth = -1;
        CanvasSystem.For(GameObject.World).MarkStructureDirty();
    }

    protected internal override void OnDestroy() => CanvasSystem.For(GameObject.World).MarkStructureDirty();

    protected internal override void OnParentChanged() => CanvasSystem.For(GameObject.World).MarkStructureDirty();

    protected internal override void OnRectDimensionsChanged() => SetVerticesDirty();
}
