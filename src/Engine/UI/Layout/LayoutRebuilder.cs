using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Runs layout over a subtree: element inputs bottom-up and controllers top-down, horizontal then vertical.
/// Changes mark the outermost enclosing layout group for the next frame's pass.
/// </summary>
public static class LayoutRebuilder
{
    [ThreadStatic] private static List<Component>? t_components;
    private static List<Component> ScratchComponents => t_components ??= new();

    /// <summary>Lays out <paramref name="rect"/> and everything below it now.</summary>
    public static void RebuildImmediate(RectTransform rect)
    {
        CalculateInputs(rect, horizontal: true);
        SetLayout(rect, horizontal: true);
        CalculateInputs(rect, horizontal: false);
        SetLayout(rect, horizontal: false);
    }

    /// <summary>Queues the layout root of <paramref name="rect"/> (its outermost chain of layout groups) for this frame's pass.</summary>
    public static void MarkForRebuild(RectTransform rect)
    {
        if (!rect.IsAlive) return;
        var root = rect;
        for (var p = rect.Parent as RectTransform; p != null; p = p.Parent as RectTransform)
        {
            if (!HasActive<ILayoutGroup>(p)) break;
            root = p;
        }
        if (!HasActive<ILayoutController>(root) && root.Parent is RectTransform parent && HasActive<ILayoutGroup>(parent)) root = parent;
        if (!HasActive<ILayoutController>(root)) return; // nothing sizes or places this rect
        CanvasSystem.For(rect.GameObject.World).Layout.Add(root);
    }

    private static bool HasActive<T>(Transform t) where T : class
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i] is not Behaviour { IsActiveAndEnabled: false }) return true;
        return false;
    }

    private static void CalculateInputs(Transform t, bool horizontal)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        for (var i = 0; i < t.ChildCount; i++) CalculateInputs(t.GetChild(i), horizontal);
        foreach (var c in Snapshot(t))
        {
            if (c is not ILayoutElement e || c is Behaviour { IsActiveAndEnabled: false }) continue;
            if (horizontal) e.CalculateLayoutInputHorizontal();
            else e.CalculateLayoutInputVertical();
        }
    }

    private static void SetLayout(Transform t, bool horizontal)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        var components = Snapshot(t);
        // Self controllers size the rect before a group places the children in it.
        foreach (var c in components)
            if (c is ILayoutSelfController self && c is not Behaviour { IsActiveAndEnabled: false }) Apply(self, horizontal);
        foreach (var c in components)
            if (c is ILayoutController ctrl and not ILayoutSelfController && c is not Behaviour { IsActiveAndEnabled: false }) Apply(ctrl, horizontal);
        for (var i = 0; i < t.ChildCount; i++) SetLayout(t.GetChild(i), horizontal);
    }

    private static void Apply(ILayoutController controller, bool horizontal)
    {
        if (horizontal) controller.SetLayoutHorizontal();
        else controller.SetLayoutVertical();
    }

    private static Component[] Snapshot(Transform t)
    {
        ScratchComponents.Clear();
        ScratchComponents.AddRange(t.GameObject.Components);
        return ScratchComponents.ToArray();
    }
}
