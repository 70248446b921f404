using Engine.Core;
using Engine.Renderers;
using Engine.UI;

namespace GameSpace;

/// <summary>
/// Stacks everything a form draws: each canvas, renderer and sorting group of the form's subtree (inactive ones
/// included) ends at the form's base order plus its authored order, on the form's sorting layer. An item's
/// authored order is the order it had when a pass first saw it, so items created under the form between passes
/// are stacked like authored ones; an order changed by hand since the last pass keeps its distance from the
/// form. Passes do not accumulate: running one twice with the same base changes nothing.
/// </summary>
internal sealed class FormSortingPass
{
    private readonly Dictionary<Component, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Canvas> _canvases = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<SortingGroup> _sortingGroups = new();
    private readonly List<Component> _gone = new();
    private int _lastBase;

    /// <param name="formCanvas">The form's own canvas; its authored order is <paramref name="formOrder"/>.</param>
    public void Apply(GameObject root, Canvas formCanvas, int formOrder, int baseOrder, string layerName)
    {
        root.GetComponentsInChildren(_canvases, includeInactive: true);
        foreach (var canvas in _canvases)
        {
            var authored = ReferenceEquals(canvas, formCanvas) ? formOrder : Authored(canvas, canvas.OwnSortingOrder);
            canvas.SortingOrder = Stack(canvas, authored, baseOrder);
            canvas.SortingLayerName = layerName;
        }
        _canvases.Clear();
        root.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers)
        {
            renderer.SortingOrder = Stack(renderer, Authored(renderer, renderer.SortingOrder), baseOrder);
            renderer.SortingLayerName = layerName;
        }
        _renderers.Clear();
        root.GetComponentsInChildren(_sortingGroups, includeInactive: true);
        foreach (var group in _sortingGroups)
        {
            group.SortingOrder = Stack(group, Authored(group, group.SortingOrder), baseOrder);
            group.SortingLayerName = layerName;
        }
        _sortingGroups.Clear();
        _lastBase = baseOrder;
        ForgetDestroyed();
    }

    private int Authored(Component item, int current)
    {
        if (!_entries.TryGetValue(item, out var entry)) return current;
        return current == entry.Written ? entry.Authored : current - _lastBase;
    }

    private int Stack(Component item, int authored, int baseOrder)
    {
        var order = baseOrder + authored;
        _entries[item] = new Entry(authored, order);
        return order;
    }

    private void ForgetDestroyed()
    {
        foreach (var item in _entries.Keys)
            if (!item.IsAlive) _gone.Add(item);
        foreach (var item in _gone) _entries.Remove(item);
        _gone.Clear();
    }

    private readonly record struct Entry(int Authored, int Written);
}
