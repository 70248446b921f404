using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Clips the maskable graphics below it to the shape of the graphic on its node (the convex outline of that
/// graphic's mesh: a rectangle for an image, a disc for a circle image). The geometry itself is cut, so any
/// back end draws it; pointers outside the shape do not hit the clipped graphics.
/// </summary>
public sealed class Mask : Behaviour
{
    private readonly List<Vector2> _points = new();
    private List<Vector2> _hull = new();
    private int _sourceVersion = -1;
    private Matrix4x4 _sourceMatrix;
    private int _version;
    private bool _showMaskGraphic = true;

    internal Mask? ParentMask;

    /// <summary>The root canvas this mask is drawn under (its pass space).</summary>
    internal Canvas? Root;

    /// <summary>Whether the mask's own graphic is drawn.</summary>
    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set
        {
            if (_showMaskGraphic == value) return;
            _showMaskGraphic = value;
            if (IsAlive) CanvasSystem.For(GameObject.World).MarkChangedBelow(Transform);
        }
    }

    public Graphic? Graphic => GameObject.GetComponent<Graphic>();

    /// <summary>The mask outline in pass coordinates, counter-clockwise; empty without a graphic.</summary>
    public IReadOnlyList<Vector2> Hull
    {
        get
        {
            Refresh();
            return _hull;
        }
    }

    /// <summary>Changes whenever this mask's outline or one above it changes.</summary>
    internal int ChainVersion
    {
        get
        {
            Refresh();
            return _version + (ParentMask is { IsAlive: true } p ? p.ChainVersion * 31 : 0);
        }
    }

    /// <summary>True when the point (pass coordinates) is inside this mask and those above it.</summary>
    public bool Contains(Vector2 point)
    {
        var hull = Hull;
        if (hull.Count < 3) return false;
        for (var i = 0; i < hull.Count; i++)
        {
            var a = hull[i];
            var b = hull[(i + 1) % hull.Count];
            if ((b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X) < 0) return false;
        }
        return ParentMask is not { IsAlive: true } p || p.Contains(point);
    }

    private void Refresh()
    {
        var g = Graphic;
        if (g == null)
        {
            if (_hull.Count == 0) return;
            _hull = new List<Vector2>();
            _version++;
            return;
        }
        g.Rebuild();
        var matrix = Root is { IsAlive: true } root ? root.ToPass(g.Transform.WorldMatrix) : g.Transform.WorldMatrix;
        if (g.MeshVersion == _sourceVersion && matrix == _sourceMatrix) return;
        _sourceVersion = g.MeshVersion;
        _sourceMatrix = matrix;
        _points.Clear();
        foreach (var v in g.Mesh.Vertices)
        {
            var p = Vector3.Transform(v.Position, matrix);
            _points.Add(new Vector2(p.X, p.Y));
        }
        _hull = _points.Count >= 3 ? ConvexClip.Hull(_points) : new List<Vector2>();
        _version++;
    }

    protected internal override void OnEnable() => CanvasSystem.For(GameObject.World).MarkStructureDirty();

    protected internal override void OnDisable() => CanvasSystem.For(GameObject.World).MarkStructureDirty();
}
