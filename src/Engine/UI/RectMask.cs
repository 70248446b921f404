using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// Clips every maskable graphic below it to its rect (intersected with the rect masks above), drawn as a
/// scissor rect; graphics wholly outside are not drawn and pointers outside do not hit them.
/// </summary>
public sealed class RectMask : Behaviour
{
    private bool _valid;
    private Matrix4x4 _matrix;
    private Rect _rect;
    private Rect? _parentClip;
    private Rect _clip;

    internal RectMask? ParentClipper;

    /// <summary>The root canvas this mask is drawn under (its pass space).</summary>
    internal Canvas? Root;

    /// <summary>The clip rect in pass coordinates (pixels of the drawing target); recomputed when the mask or one above it moves.</summary>
    public Rect ClipRect
    {
        get
        {
            if (GameObject.RectTransform is not { } rt) return Rect.Zero;
            var matrix = Root is { IsAlive: true } root ? root.ToPass(rt.WorldMatrix) : rt.WorldMatrix;
            var rect = rt.Rect;
            Rect? parentClip = ParentClipper is { IsAlive: true } p ? p.ClipRect : null;
            if (_valid && matrix == _matrix && rect == _rect && parentClip == _parentClip) return _clip;
            _valid = true;
            _matrix = matrix;
            _rect = rect;
            _parentClip = parentClip;
            _clip = OwnRect(rect, matrix);
            if (parentClip is { } pc) _clip = _clip.Intersect(pc);
            return _clip;
        }
    }

    private static Rect OwnRect(Rect rect, in Matrix4x4 matrix)
    {
        Span<Vector2> corners = [rect.Min, new Vector2(rect.XMin, rect.YMax), rect.Max, new Vector2(rect.XMax, rect.YMin)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(new Vector3(c, 0f), matrix);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    internal void Invalidate() => _valid = false;

    protected internal override void OnEnable() => CanvasSystem.For(GameObject.World).MarkStructureDirty();

    protected internal override void OnDisable() => CanvasSystem.For(GameObject.World).MarkStructureDirty();
}
