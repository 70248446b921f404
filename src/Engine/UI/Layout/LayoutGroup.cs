using System.Numerics;
using Engine.Core;
using Engine.Serialization;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Base of the groups that place their active children (those not ignoring layout): padding, child alignment, and
/// the totals the group reports as its own layout sizes. Any change to the group, its rect or its children marks
/// it for the next layout pass.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> _children = new();
    private Vector2 _totalMin, _totalPreferred, _totalFlexible;
    private RectOffset _padding;
    private ContentAlignment _childAlignment = ContentAlignment.UpperLeft;

    public RectOffset Padding { get => _padding; set => Set(ref _padding, value); }

    [Serialized]
    public ContentAlignment ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    protected IReadOnlyList<RectTransform> RectChildren => _children;

    protected RectTransform Rect => GameObject.RectTransform!;

    public float MinWidth => _totalMin.X;

    public float PreferredWidth => _totalPreferred.X;

    public float FlexibleWidth => _totalFlexible.X;

    public float MinHeight => _totalMin.Y;

    public float PreferredHeight => _totalPreferred.Y;

    public float FlexibleHeight => _totalFlexible.Y;

    public int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        if (GameObject.RectTransform is not { } rt) return;
        var children = rt.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is not RectTransform r || !child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.GetComponent<ILayoutIgnorer>() is { IgnoreLayout: true } ignorer && ignorer is not Behaviour { IsActiveAndEnabled: false }) continue;
            _children.Add(r);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected float TotalMin(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;

    protected float TotalPreferred(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;

    protected float TotalFlexible(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = min;
            _totalPreferred.X = preferred;
            _totalFlexible.X = flexible;
        }
        else
        {
            _totalMin.Y = min;
            _totalPreferred.Y = preferred;
            _totalFlexible.Y = flexible;
        }
    }

    /// <summary>0 for left/top alignment, 0.5 for centre, 1 for right/bottom.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts inside the padding, by alignment.</summary>
    protected float StartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var available = axis == 0 ? Rect.Rect.Width : Rect.Rect.Height;
        return (axis == 0 ? _padding.Left : _padding.Top) + (available - required) * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child at <paramref name="position"/> from the left or top edge, with a size or its own.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        var s = size ?? (axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y);
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectEdge.Left : RectEdge.Top, position, s);
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    protected void SetDirty()
    {
        if (IsAlive && GameObject.RectTransform is { } rt) LayoutRebuilder.MarkForRebuild(rt);
    }

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable() => SetDirty();

    protected internal override void OnRectDimensionsChanged() => SetDirty();

    protected internal override void OnChildrenChanged() => SetDirty();
}
