/*
 * Resizes its node's rect to the node's own minimum or preferred layout size, each axis with its
 * own mode. Mode changes, enabling, disabling and rect changes only mark the rect for rebuild; the
 * size is written when the SetLayout methods run.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes its own rect to the minimum or preferred layout size of its node (a text, a layout group).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    private FitMode _horizontal;
    private FitMode _vertical;

    public FitMode HorizontalFit
    {
        get => _horizontal;
        set
        {
            if (_horizontal == value) return;
            _horizontal = value;
            SetDirty();
        }
    }

    public FitMode VerticalFit
    {
        get => _vertical;
        set
        {
            if (_vertical == value) return;
            _vertical = value;
            SetDirty();
        }
    }

    public void SetLayoutHorizontal() => Fit(RectAxis.Horizontal, _horizontal);

    public void SetLayoutVertical() => Fit(RectAxis.Vertical, _vertical);

    private void Fit(RectAxis axis, FitMode mode)
    {
        // An unconstrained axis keeps the size it has, and a node without a RectTransform is left
        // alone.
        if (mode == FitMode.Unconstrained || GameObject.RectTransform is not { } rt) return;
        var i = (int)axis;
        var size = mode == FitMode.MinSize ? LayoutSizes.GetMinSize(rt, i) : LayoutSizes.GetPreferredSize(rt, i);
        rt.SetSizeWithCurrentAnchors(axis, size);
    }

    private void SetDirty()
    {
        // The setters can run on a component that is no longer alive, which must not queue a
        // rebuild.
        if (IsAlive && GameObject.RectTransform is { } rt) LayoutRebuilder.MarkForRebuild(rt);
    }

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable() => SetDirty();

    protected internal override void OnRectDimensionsChanged() => SetDirty();
}
