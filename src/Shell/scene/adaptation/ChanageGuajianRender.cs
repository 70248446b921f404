using System.Numerics;
using Engine.Core;
using Engine.Renderers;
using Engine.UI;

namespace GameSpace;

/// <summary>
/// Puts an attached effect into the sorting of the canvas it is placed under: each time it is enabled, every canvas
/// and particle renderer at or below the node gets its authored order plus the enclosing canvas's order, and the
/// node moves to its parent's origin. Authored orders are the ones first seen, so enabling again does not add up.
/// </summary>
public sealed class ChanageGuajianRender : Behaviour
{
    private readonly Dictionary<Component, int> _authored = new(ReferenceEqualityComparer.Instance);
    private readonly List<Canvas> _canvases = new();
    private readonly List<ParticleSystemRenderer> _particles = new();

    protected override void OnEnable()
    {
        if (Canvas.FindCanvasAbove(Transform.Parent) is { } enclosing)
        {
            var order = enclosing.SortingOrder;
            GameObject.GetComponentsInChildren(_canvases, includeInactive: true);
            foreach (var canvas in _canvases) canvas.SortingOrder = Authored(canvas, canvas.OwnSortingOrder) + order;
            GameObject.GetComponentsInChildren(_particles, includeInactive: true);
            foreach (var particles in _particles) particles.SortingOrder = Authored(particles, particles.SortingOrder) + order;
            _canvases.Clear();
            _particles.Clear();
        }
        Transform.LocalPosition = Vector3.Zero;
    }

    private int Authored(Component item, int current)
    {
        if (_authored.TryGetValue(item, out var authored)) return authored;
        _authored[item] = current;
        return current;
    }
}
