/*
 * Answers size queries for layout code by polling the ILayoutElement components on a rect's node.
 * The width, height and per-axis getters all end in GetValue, which picks one answer per property,
 * so a node's minimum and preferred size may come from different components.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Layout sizes of a rect: for each value, the answer of the highest-priority element that gives one.</summary>
public static class LayoutSizes
{
    /// <summary>
    /// Created on first use per thread, since a ThreadStatic initializer would run for one thread
    /// only.
    /// </summary>
    [ThreadStatic] private static List<ILayoutElement>? t_elements;
    private static List<ILayoutElement> ScratchElements => t_elements ??= new();

    public static float GetMinWidth(RectTransform rect) => GetValue(rect, static e => e.MinWidth, 0f);

    /// <summary>
    /// Raised to the minimum because the two are resolved separately: minimum 80 with preferred 50
    /// gives 80.
    /// </summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        Math.Max(GetMinWidth(rect), GetValue(rect, static e => e.PreferredWidth, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => GetValue(rect, static e => e.FlexibleWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => GetValue(rect, static e => e.MinHeight, 0f);

    public static float GetPreferredHeight(RectTransform rect) =>
        Math.Max(GetMinHeight(rect), GetValue(rect, static e => e.PreferredHeight, 0f));

    public static float GetFlexibleHeight(RectTransform rect) => GetValue(rect, static e => e.FlexibleHeight, 0f);

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    /// <summary>Negative values mean "no opinion"; the highest priority with an opinion wins, the largest value among equals.</summary>
    public static float GetValue(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        // The list is shared by calls on this thread, so read must not call back into GetValue:
        // changing the list during the loop below would make the enumeration throw.
        ScratchElements.Clear();
        rect.GameObject.GetComponents(ScratchElements);
        var best = fallback;
        var bestPriority = int.MinValue;
        foreach (var e in ScratchElements)
        {
            if (e is Behaviour { IsActiveAndEnabled: false }) continue;
            var value = read(e);
            // Skipped before priorities are compared, so a negative answer at priority 1 lets 40
            // and 60 at priority 0 compete, giving 60. A zero at priority 1 would win instead.
            if (value < 0) continue;
            if (e.LayoutPriority > bestPriority)
            {
                best = value;
                bestPriority = e.LayoutPriority;
            }
            else if (e.LayoutPriority == bestPriority && value > best)
            {
                best = value;
            }
        }
        return best;
    }
}
