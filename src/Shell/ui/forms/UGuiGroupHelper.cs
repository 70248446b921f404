/*
 * Keeps a UI group's canvas order in step with its depth: SetDepth stores the depth and applies it
 * at once, and Start applies the stored value again before fitting the rect.
 */
using System.Numerics;
using Engine.UI;
using Framework.UI;

namespace GameSpace;

/// <summary>A UI group's node: a canvas sorted at 1000 x the group's depth, stretched over its parent.</summary>
public sealed class UGuiGroupHelper : UIGroupHelperBase
{
    /// <summary>Sorting-order step per UI group depth.</summary>
    public const int DepthFactor = 1000;

    private int m_Depth;
    private Canvas? m_CachedCanvas;

    public override void SetDepth(int depth)
    {
        m_Depth = depth;
        ApplyDepth();
    }

    public Engine.Core.GameObject GetRoot() => GameObject;

    protected override void Awake()
    {
        m_CachedCanvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        if (GetComponent<PointerRaycaster>() == null) GameObject.AddComponent<PointerRaycaster>();
    }

    protected override void Start()
    {
        ApplyDepth();
        // Anchors at the parent's corners with a zero size delta make the rect follow the parent's
        // size; a node without a RectTransform is left as is.
        if (GameObject.RectTransform is not { } rect) return;
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
    }

    private void ApplyDepth()
    {
        // Repeats the lookup in Awake so that SetDepth also works when called before Awake has
        // run.
        m_CachedCanvas ??= GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        m_CachedCanvas.OverrideSorting = true;
        // Depth 3 gives 3000 and depth 4 gives 4000, so orders 3001 to 3999 lie between the two
        // groups.
        m_CachedCanvas.SortingOrder = DepthFactor * m_Depth;
    }
}
