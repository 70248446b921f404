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

    /// <summary>The clip rect in pass coordinates (screen pixels for overlay canvases); recomputed when the mask or one above it moves.</summary>
    public Rect ClipRect
    {
        get
        {
            if (GameObject.RectTransform is not { } rt) return Rect.Zero;
            var matrix = rt.WorldMatrix;
            var rect = rt.Rect;
            Rect? parentClip = ParentClipper is { IsAlive: true } p ? p.ClipRect : null;
            if (_valid && matrix == _matrix && rect == _rect && parentClip == _parentClip) return _clip;
            _valid = true;
            _matrix = matrix;
            _rect = rect;
            _parentClip = parentClip;
            _clip = OwnRect(rt);
            if (parentClip is { } pc) _clip = _clip.Intersect(pc);
            return _clip;
        }
    }

    private static Rect OwnRect(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    internal void Invalidate() => _valid = false;

    protected internal override void OnEnable() => CanvasSystem.Get(GameObject.World).MarkStructureDirty();

    protected internal override void OnDisable() => CanvasSystem.Get(GameObject.World).MarkStructureDirty();
}
