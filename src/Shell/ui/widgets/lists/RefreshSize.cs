using Engine.Core;
using Engine.UI;

namespace GameSpace;

/// <summary>Lays out again, children before parents, the content-size fitters of a cell's subtree, collected when it is created.</summary>
public sealed class RefreshSize : Behaviour
{
    private readonly List<ContentSizeFitter> _fitters = new();

    public void RefreshCellSize()
    {
        if (!IsAlive || _fitters.Count == 0) return;
        for (var i = _fitters.Count - 1; i >= 0; i--)
        {
            var fitter = _fitters[i];
            if (!fitter.IsAlive || fitter.GameObject.RectTransform is not { } rect) continue;
            fitter.SetLayoutVertical();
            LayoutRebuilder.RebuildImmediate(rect);
        }
    }

    protected override void Awake() => GameObject.GetComponentsInChildren(_fitters, includeInactive: true);
}
