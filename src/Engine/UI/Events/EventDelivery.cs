using Engine.Core;
using Engine.Logging;

namespace Engine.UI;

/// <summary>Delivers an event to handler components; a throwing handler is logged and the others still run.</summary>
public static class EventDelivery
{
    // Handlers may send further events (a press selects), so each delivery takes its own scratch list.
    [ThreadStatic] private static Stack<List<Component>>? t_pool;

    /// <summary>Calls every enabled handler of type <typeparamref name="T"/> on <paramref name="target"/>; true when there was one.</summary>
    public static bool Send<T>(GameObject? target, BaseEventData data, Action<T, BaseEventData> call) where T : class, IUIEventHandler
    {
        if (target is null || !target.IsAlive) return false;
        var pool = t_pool ??= new Stack<List<Component>>();
        var components = pool.Count > 0 ? pool.Pop() : new List<Component>();
        components.AddRange(target.Components);
        var handled = false;
        foreach (var c in components)
        {
            if (c is not T handler || !IsLive(c)) continue;
            handled = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Exception(e, c);
            }
        }
        components.Clear();
        pool.Push(components);
        return handled;
    }

    /// <summary>Sends the event to the nearest node at or above <paramref name="root"/> that handles it; returns that node.</summary>
    public static GameObject? SendToNearest<T>(GameObject? root, BaseEventData data, Action<T, BaseEventData> call) where T : class, IUIEventHandler
    {
        var handler = FindHandler<T>(root);
        return handler != null && Send(handler, data, call) ? handler : null;
    }

    /// <summary>The nearest node at or above <paramref name="root"/> with an enabled handler of type <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? root) where T : class, IUIEventHandler
    {
        for (var t = root is { IsAlive: true } ? root.Transform : null; t != null; t = t.Parent)
            if (CanHandle<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IUIEventHandler
    {
        foreach (var c in go.Components)
            if (c is T && IsLive(c)) return true;
        return false;
    }

    private static bool IsLive(Component c) => c is Behaviour b ? b.IsActiveAndEnabled : c.IsAlive;
}
