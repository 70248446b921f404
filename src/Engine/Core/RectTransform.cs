using System.Numerics;
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>
/// A UI rect inside its parent's rect. The rect spans the parent's rect between <see cref="AnchorMin"/> and
/// <see cref="AnchorMax"/>, grown by <see cref="SizeDelta"/>; <see cref="AnchoredPosition"/> places the pivot
/// relative to the anchor reference point (the anchors' box interpolated by the pivot).
/// A parent without a UI rect counts as a zero-size rect at its origin.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private float _z;
    private bool _rectDirty = true;
    private Rect _rect;
    private Vector2 _anchorReference;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetRectField(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetRectField(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetRectField(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetRectField(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            if (_anchoredPosition == value) return;
            _anchoredPosition = value;
            MarkWorldDirty();
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition, _z);
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y);
            if (_z == value.Z) return;
            _z = value.Z;
            MarkWorldDirty();
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            EnsureRect();
            return new Vector3(_anchorReference + _anchoredPosition, _z);
        }
        set
        {
            EnsureRect();
            AnchoredPosition3D = new Vector3(new Vector2(value.X, value.Y) - _anchorReference, value.Z);
        }
    }

    /// <summary>The rect in local space: its origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            EnsureRect();
            return _rect;
        }
    }

    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = _sizeDelta - offset;
            AnchoredPosition = _anchoredPosition + offset * (Vector2.One - _pivot);
        }
    }

    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = _sizeDelta + offset;
            AnchoredPosition = _anchoredPosition + offset * _pivot;
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentSize();
        var delta = _sizeDelta;
        Set(ref delta, i, size - Get(parentSize, i) * (Get(_anchorMax, i) - Get(_anchorMin, i)));
        SizeDelta = delta;
    }

    /// <summary>Anchors to one edge of the parent, at <paramref name="inset"/> from it, with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        var anchor = end ? 1f : 0f;
        var min = _anchorMin; Set(ref min, axis, anchor);
        var max = _anchorMax; Set(ref max, axis, anchor);
        var sd = _sizeDelta; Set(ref sd, axis, size);
        var pos = _anchoredPosition;
        var pivot = Get(_pivot, axis);
        Set(ref pos, axis, end ? -inset - size * (1f - pivot) : inset + size * pivot);
        AnchorMin = min;
        AnchorMax = max;
        SizeDelta = sd;
        AnchoredPosition = pos;
    }

    /// <summary>The four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Needs room for four corners.", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>The four corners in world space, in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = WorldMatrix;
        for (var i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>True when the world point lies inside the rect (projected on its plane).</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var local = InverseTransformPoint(world);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    protected override void OnHierarchyMoved() => MarkRectDirty();

    internal override void TakeOver(Transform old)
    {
        var position = old.LocalPosition;
        base.TakeOver(old);
        LocalPosition = position;
    }

    private void SetRectField(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkRectDirty();
    }

    private void MarkRectDirty()
    {
        MarkRectDirtyRecursive(this);
        MarkWorldDirty();
    }

    private static void MarkRectDirtyRecursive(Transform t)
    {
        if (t is RectTransform rt)
        {
            if (rt._rectDirty) return;
            rt._rectDirty = true;
            if (rt.IsAlive) rt.GameObject.World.Lifecycle.NotifyRectChanged(rt);
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) MarkRectDirtyRecursive(children[i]);
    }

    private Vector2 ParentSize() => Parent is RectTransform p ? p.Rect.Size : Vector2.Zero;

    private void EnsureRect()
    {
        if (!_rectDirty) return;
        var parentRect = Parent is RectTransform p ? p.Rect : Rect.Zero;
        var anchorSpan = _anchorMax - _anchorMin;
        var size = parentRect.Size * anchorSpan + _sizeDelta;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        _anchorReference = parentRect.Min + parentRect.Size * (_anchorMin + anchorSpan * _pivot);
        _rectDirty = false;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
