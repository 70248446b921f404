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
    private int _frame = -1;
    private Rect _clip;

    internal RectMask? ParentClipper;

    /// <summary>The clip rect in pass coordinates (screen pixels for overlay canvases).</summary>
    public Rect ClipRect
    {
        get
        {
            var frame = GameObject.World.Time.FrameCount;
            if (_frame == frame) return _clip;
            _frame = frame;
            _clip = OwnRect();
            if (ParentClipper is { } p && p.IsAlive) _clip = _clip.Intersect(p.ClipRect);
            return _clip;
        }
    }

    private Rect OwnRect()
    {
        if (GameObject.RectTransform is not { } rt) return Rect.Zero;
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

    internal void Invalidate() => _frame = -1;

    protected internal override void OnEnable() => CanvasSystem.Get(GameObject.World).MarkStructureDirty();

    protected internal override void OnDisable() => CanvasSystem.Get(GameObject.World).MarkStructureDirty();
}
