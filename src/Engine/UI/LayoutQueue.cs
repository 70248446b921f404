using Engine.Core;
using Engine.Logging;

namespace Engine.UI;

/// <summary>Rects whose layout must be recomputed before the next draw; each is rebuilt once per frame.</summary>
public sealed class LayoutQueue
{
    private readonly List<RectTransform> _pending = new();
    private readonly HashSet<RectTransform> _queued = new(ReferenceEqualityComparer.Instance);
    private readonly List<RectTransform> _running = new();

    public int PendingCount => _pending.Count;

    public void Add(RectTransform rect)
    {
        if (_queued.Add(rect)) _pending.Add(rect);
    }

    /// <summary>Rebuilds every pending layout root (layout changes made meanwhile wait for the next frame).</summary>
    public void Run()
    {
        if (_pending.Count == 0) return;
        _running.Clear();
        _running.AddRange(_pending);
        _pending.Clear();
        _queued.Clear();
        foreach (var rect in _running)
        {
            if (!rect.IsAlive || !rect.GameObject.ActiveInHierarchy) continue;
            try
            {
                LayoutRebuilder.RebuildImmediate(rect);
            }
            catch (Exception e)
            {
                Log.Exception(e, rect); // one broken layout does not stop the others or the drawing
            }
        }
    }
}
