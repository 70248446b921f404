/*
 * Lays children out on both axes with the same two methods: the axis index (0 horizontal, 1
 * vertical) and the group's direction decide whether children follow one another or share the same
 * span. CalcAlongAxis gathers the children's sizes and stores the totals in the base class.
 * SetChildrenAlongAxis reads those totals back to divide the rect, so it must run after
 * CalcAlongAxis for the same axis. Both take sizes from ChildSizes with the same settings, which
 * keeps the shares consistent with the totals. Property setters go through Set, which queues a new
 * pass on a change.
 */
using Engine.Core;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>Places children in a row or a column with spacing; optionally sizes them and shares spare room by flexibility.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _forceExpandWidth = true, _forceExpandHeight = true, _controlWidth = true, _controlHeight = true, _reverse;

    [Serialized]
    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>Children take a share of spare width even without flexible width of their own.</summary>
    [Serialized]
    public bool ChildForceExpandWidth { get => _forceExpandWidth; set => Set(ref _forceExpandWidth, value); }

    [Serialized]
    public bool ChildForceExpandHeight { get => _forceExpandHeight; set => Set(ref _forceExpandHeight, value); }

    /// <summary>The group sets children's widths from their layout sizes (else it only positions them).</summary>
    [Serialized]
    public bool ChildControlWidth { get => _controlWidth; set => Set(ref _controlWidth, value); }

    [Serialized]
    public bool ChildControlHeight { get => _controlHeight; set => Set(ref _controlHeight, value); }

    [Serialized]
    public bool ReverseArrangement { get => _reverse; set => Set(ref _reverse, value); }

    /// <summary>Totals along an axis: summed along the group's direction, the largest child across it.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var control = axis == 0 ? _controlWidth : _controlHeight;
        var expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        // True when the axis crosses the group's direction: width in a column, height in a row.
        var across = isVertical ^ (axis == 1);
        foreach (var child in RectChildren)
        {
            ChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            if (across)
            {
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds a gap after each child, so the last one comes off: padding 10, two
        // children of 50 and spacing 5 give 10 + 55 + 55 - 5 = 115.
        if (!across && RectChildren.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        SetLayoutInputForAxis(totalMin, Math.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = axis == 0 ? Rect.Rect.Width : Rect.Rect.Height;
        var control = axis == 0 ? _controlWidth : _controlHeight;
        var expand = axis == 0 ? _forceExpandWidth : _forceExpandHeight;
        var alignment = AlignmentOnAxis(axis);
        var across = isVertical ^ (axis == 1);
        var count = RectChildren.Count;
        if (across)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < count; i++)
            {
                var child = RectChildren[i];
                ChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
                // A flexible child fills the inner span, others stop at their preferred size, and
                // none goes below its minimum. With inner 80, min 20 and preferred 50, the result
                // is 50, or 80 if flexible. Both upper bounds are raised to min because Math.Clamp
                // throws when min exceeds max.
                var space = Math.Clamp(inner, min, flexible > 0 ? Math.Max(size, min) : Math.Max(preferred, min));
                var start = StartOffset(axis, space);
                if (control) SetChildAlongAxis(child, axis, start, space);
                else SetChildAlongAxis(child, axis, start + (space - Own(child, axis)) * alignment);
            }
            return;
        }
        var pos = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            // With no flexible child to absorb the surplus, the whole block shifts by alignment.
            // StartOffset adds the padding itself, so it is subtracted here to avoid counting it
            // twice.
            if (TotalFlexible(axis) == 0) pos = StartOffset(axis, TotalPreferred(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexibleMultiplier = surplus / TotalFlexible(axis);
        }
        var minMaxLerp = 0f;
        // Fraction of the way from minimum to preferred sizes that fits: totals 100 and 200 in a
        // size of 150 give 0.5. Below the total minimum it stays 0, so children keep their
        // minimums and overflow. The inequality test prevents a division by zero.
        if (TotalMin(axis) != TotalPreferred(axis)) minMaxLerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        for (var k = 0; k < count; k++)
        {
            // Reversal changes only the placement order; the totals do not depend on it.
            var child = RectChildren[_reverse ? count - 1 - k : k];
            ChildSizes(child, axis, control, expand, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            // An uncontrolled child keeps its own size and is aligned within its slot, whose size
            // may include a flexible share.
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - Own(child, axis)) * alignment);
            pos += childSize + _spacing;
        }
    }

    private static float Own(RectTransform child, int axis) => axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;

    private static void ChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            min = Own(child, axis);
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutSizes.GetMinSize(child, axis);
            preferred = LayoutSizes.GetPreferredSize(child, axis);
            flexible = LayoutSizes.GetFlexibleSize(child, axis);
        }
        // Expansion gives a weight of at least 1, even to uncontrolled children, whose slot then
        // grows while their size stays. A larger weight is kept: weights 1 and 2 split a surplus
        // of 60 into 20 and 40.
        if (expand) flexible = Math.Max(flexible, 1);
    }
}
