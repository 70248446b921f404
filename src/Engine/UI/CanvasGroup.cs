using Engine.Core;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>
/// Alpha, interactability and raycast blocking for a whole subtree; values multiply (or AND) with the groups
/// above unless <see cref="IgnoreParentGroups"/> is set.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;
    private List<Selectable>? _selectables;

    [Serialized]
    public float Alpha
    {
        get => _alpha;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (_alpha == value) return;
            _alpha = value;
            ReportDrawnChange();
        }
    }

    [Serialized]
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            NotifySelectables();
        }
    }

    [Serialized]
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => _blocksRaycasts = value;
    }

    [Serialized]
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set
        {
            if (_ignoreParentGroups == value) return;
            _ignoreParentGroups = value;
            NotifySelectables();
            ReportDrawnChange();
        }
    }

    protected internal override void OnEnable()
    {
        CanvasSystem.For(GameObject.World).MarkStructureDirty();
        NotifySelectables();
    }

    protected internal override void OnDisable()
    {
        CanvasSystem.For(GameObject.World).MarkStructureDirty();
        NotifySelectables();
    }

    /// <summary>The alpha of the graphics below changed: their canvases place them again.</summary>
    private void ReportDrawnChange()
    {
        if (IsAlive) CanvasSystem.For(GameObject.World).MarkChangedBelow(Transform);
    }

    /// <summary>Selectables below show interactability as state; they learn of changes here rather than by polling.</summary>
    private void NotifySelectables()
    {
        if (!IsAlive || !IsAwake) return;
        // The list is kept for the next call; a call from inside a selectable's hook makes its own.
        var selectables = _selectables ?? new List<Selectable>();
        _selectables = null;
        GameObject.GetComponentsInChildren(selectables);
        foreach (var s in selectables) s.OnCanvasGroupChanged();
        selectables.Clear();
        _selectables = selectables;
    }

    /// <summary>Alpha after the groups above (stops at a group that ignores its parents).</summary>
    public static float EffectiveAlpha(Transform? t) => Combine(t, 1f, static (acc, g) => acc * g._alpha);

    public static bool EffectiveInteractable(Transform? t) => Combine(t, true, static (acc, g) => acc && g._interactable);

    public static bool EffectiveBlocksRaycasts(Transform? t) => Combine(t, true, static (acc, g) => acc && g._blocksRaycasts);

    private static T Combine<T>(Transform? t, T seed, Func<T, CanvasGroup, T> step)
    {
        var acc = seed;
        for (; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.IsActiveAndEnabled) continue;
                acc = step(acc, g);
                if (g._ignoreParentGroups) return acc;
            }
        }
        return acc;
    }
}
