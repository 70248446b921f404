/*
 * Turns changes of active state, enabled flag and component membership into hook calls on
 * behaviours, and keeps the lists that the per-frame passes walk. Activation runs from
 * UpdateActivation through AwakeAndEnable to Enable, which files a behaviour in the lists its type
 * has hooks for and in the start queue. RunStarts later sets IsStarted, and Run skips a behaviour
 * until then. State flags are written before the matching hook runs, so a hook that calls back in
 * sees the new state. Destroying a node deactivates its subtree, runs the destroy hooks, unlinks
 * it and only then marks it dead.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Logging;

namespace Engine.Core;

/// <summary>
/// Drives behaviour hooks: awake on first activation, enable/disable as active and enabled flags change,
/// start before the first update, per-frame updates, destroy. Adding, removing or destroying behaviours
/// from inside any hook is safe: lists are compacted after iteration, and behaviours enabled during a
/// frame's update start on the next frame.
/// </summary>
public sealed class Lifecycle
{
    /// <summary>
    /// Shared by all worlds, so reflection on a type is not repeated per behaviour. A race may
    /// compute an entry twice, which is harmless because the result depends on the type alone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, UpdateHooks> s_hooksByType = new();

    private readonly World _world;
    private readonly BehaviourList _update = new(UpdateHooks.Update);
    private readonly BehaviourList _lateUpdate = new(UpdateHooks.LateUpdate);
    private readonly BehaviourList _fixedUpdate = new(UpdateHooks.FixedUpdate);
    private readonly List<Behaviour> _startQueue = new();
    /// <summary>
    /// Holds the behaviours being started, apart from the queue, so that a Start hook which enables
    /// others can add to the queue without breaking the loop in RunStarts.
    /// </summary>
    private readonly List<Behaviour> _startBatch = new();

    internal Lifecycle(World world) => _world = world;

    /// <summary>Behaviours currently receiving per-frame updates.</summary>
    public int UpdatingCount => _update.Count;

    /// <summary>
    /// On an inactive node nothing happens yet; UpdateActivation wakes the behaviour when the node
    /// becomes active.
    /// </summary>
    internal void OnComponentAdded(Component component)
    {
        if (component is not Behaviour b || !component.GameObject.ActiveInHierarchy) return;
        AwakeAndEnable(b);
    }

    /// <summary>
    /// Comparing with IsRunning makes a repeated call do nothing. Unlike AwakeAndEnable, this does
    /// not test IsAwake or the node's active state, so that is up to the caller.
    /// </summary>
    internal void OnEnabledChanged(Behaviour b, bool enabled)
    {
        if (enabled && !b.IsRunning) Enable(b);
        else if (!enabled && b.IsRunning) Disable(b);
    }

    /// <summary>
    /// Works down from the node and stops wherever the state already matches. When a parent turns
    /// on above a child whose ActiveSelf is false, the child is passed false, already has it, and
    /// its whole subtree is left alone.
    /// </summary>
    internal void UpdateActivation(GameObject go, bool active)
    {
        if (!go.IsAlive || go.ActiveInHierarchy == active) return;
        go.SetActiveInHierarchy(active);
        var components = go.Components;
        if (active)
        {
            // Indexed because a hook may add components, which would break an enumerator. The
            // node's flag is read again each time, so a hook that deactivates the node keeps the
            // remaining behaviours asleep.
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b && b.IsAlive && go.ActiveInHierarchy) AwakeAndEnable(b);
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour b) continue;
                if (b.IsRunning) Disable(b);
                // Disable does not stop coroutines, and a behaviour that is not running may still
                // own some, so this is done for both cases.
                _world.Coroutines.StopAll(b);
            }
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            UpdateActivation(child, active && child.ActiveSelf);
        }
    }

    private void AwakeAndEnable(Behaviour b)
    {
        if (!b.IsAwake)
        {
            // Set before the hook, so neither a nested call nor an Awake that throws can lead to a
            // second Awake.
            b.IsAwake = true;
            Invoke(b, static x => x.Awake());
        }
        // Awake may have destroyed, disabled or already enabled the behaviour, or deactivated its
        // node, so everything is checked again.
        if (b.IsAlive && b.Enabled && !b.IsRunning && b.GameObject.ActiveInHierarchy) Enable(b);
    }

    /// <summary>
    /// The lists are filled before OnEnable runs, so a behaviour that disables itself in that hook
    /// is properly taken out again by Disable.
    /// </summary>
    private void Enable(Behaviour b)
    {
        b.IsRunning = true;
        var hooks = HooksOf(b.GetType());
        if ((hooks & UpdateHooks.Update) != 0 && !b.UpdatePaused) _update.Add(b);
        if ((hooks & UpdateHooks.LateUpdate) != 0) _lateUpdate.Add(b);
        if ((hooks & UpdateHooks.FixedUpdate) != 0) _fixedUpdate.Add(b);
        if (!b.IsStarted) _startQueue.Add(b);
        Invoke(b, static x => x.OnEnable());
    }

    /// <summary>
    /// Pausing touches only the Update list; late and fixed updates go on.
    /// </summary>
    internal void OnUpdatePausedChanged(Behaviour b)
    {
        if (b.UpdatePaused) _update.Remove(b);
        else if ((HooksOf(b.GetType()) & UpdateHooks.Update) != 0) _update.Add(b);
    }

    /// <summary>
    /// Leaves any entry in the start queue, where RunStarts passes over it while the behaviour is
    /// not running.
    /// </summary>
    private void Disable(Behaviour b)
    {
        b.IsRunning = false;
        _update.Remove(b);
        _lateUpdate.Remove(b);
        _fixedUpdate.Remove(b);
        Invoke(b, static x => x.OnDisable());
    }

    internal void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        _startBatch.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var b in _startBatch)
        {
            // Enable, disable and enable again before the first start queues a behaviour twice;
            // the first entry runs Start and the second is dropped here.
            if (!b.IsAlive || b.IsStarted) continue;
            if (!b.IsRunning) continue; // re-queued by its next enable
            b.IsStarted = true;
            Invoke(b, static x => x.Start());
        }
        _startBatch.Clear();
    }

    internal void RunUpdate() => Run(_update, UpdateHooks.Update);

    internal void RunLateUpdate() => Run(_lateUpdate, UpdateHooks.LateUpdate);

    internal void RunFixedUpdate() => Run(_fixedUpdate, UpdateHooks.FixedUpdate);

    // The hot path: direct virtual calls, one try block per behaviour, no delegates.
    private static void Run(BehaviourList list, UpdateHooks kind)
    {
        list.BeginIteration();
        // Read once, so slots added beyond it during the pass wait for the next one.
        var count = list.SlotCount;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            // Behaviours are listed from Enable on, but get no updates until RunStarts has reached
            // them.
            if (b == null || !b.IsStarted) continue;
            try
            {
                switch (kind)
                {
                    case UpdateHooks.Update: b.Update(); break;
                    case UpdateHooks.LateUpdate: b.LateUpdate(); break;
                    default: b.FixedUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, b);
            }
        }
        list.EndIteration();
    }

    internal void DestroyComponent(Component component)
    {
        if (!component.IsAlive) return;
        var go = component.GameObject;
        if (component is Behaviour b)
        {
            if (b.IsRunning) Disable(b);
            _world.Coroutines.StopAll(b);
            _world.Coroutines.CancelCalls(b);
            // A behaviour that never woke gets no OnDestroy. The hook runs while the component is
            // still alive and listed on its node.
            if (b.IsAwake) Invoke(b, static x => x.OnDestroy());
        }
        go.RemoveComponent(component);
        component.MarkDestroyed();
    }

    internal void DestroyNode(GameObject go)
    {
        if (!go.IsAlive) return;
        // Every OnDisable in the subtree thus comes before the first OnDestroy.
        UpdateActivation(go, false);
        RunDestroyHooks(go.Transform);
        // Read after the hooks, since a hook that adds a RectTransform replaces the node's
        // transform.
        var t = go.Transform;
        var parent = t.Parent;
        if (parent != null)
        {
            parent.RemoveChildOnDestroy(t);
            t.ClearParentOnDestroy();
            if (parent.IsAlive) NotifyChildrenChanged(parent);
        }
        else
        {
            _world.RemoveRoot(t);
        }
        _world.BumpHierarchyVersion();
        MarkSubtreeDestroyed(t);
    }

    /// <summary>
    /// Runs a node's own hooks before those of its children, with the subtree still linked and
    /// alive, so OnDestroy can still reach relatives.
    /// </summary>
    private void RunDestroyHooks(Transform t)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            _world.Coroutines.StopAll(b);
            _world.Coroutines.CancelCalls(b);
            if (b.IsAwake && b.IsAlive) Invoke(b, static x => x.OnDestroy());
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) RunDestroyHooks(children[i]);
    }

    private static void MarkSubtreeDestroyed(Transform t)
    {
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) MarkSubtreeDestroyed(children[i]);
        t.GameObject.ClearComponentsAfterDestroy();
    }

    /// <summary>
    /// The whole subtree is told, not just the moved node, because an ancestor changed for each
    /// descendant.
    /// </summary>
    internal void NotifyParentChanged(Transform moved) =>
        moved.VisitSubtree(t => ForEachAwake(t.GameObject, static b => b.OnParentChanged()));

    internal void NotifyChildrenChanged(Transform parent) => ForEachAwake(parent.GameObject, static b => b.OnChildrenChanged());

    internal void NotifyRectChanged(RectTransform rect) => ForEachAwake(rect.GameObject, static b => b.OnRectDimensionsChanged());

    private static void ForEachAwake(GameObject go, Action<Behaviour> hook)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsAwake: true, IsAlive: true } b) Invoke(b, hook);
    }

    /// <summary>
    /// Logs and swallows the exception, so one failing hook cannot leave an activation or destroy
    /// half done.
    /// </summary>
    private static void Invoke(Behaviour b, Action<Behaviour> hook)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            Log.Exception(e, b);
        }
    }

    private static UpdateHooks HooksOf(Type type) => s_hooksByType.GetOrAdd(type, static t =>
    {
        var hooks = UpdateHooks.None;
        if (Overrides(t, nameof(Behaviour.Update))) hooks |= UpdateHooks.Update;
        if (Overrides(t, nameof(Behaviour.LateUpdate))) hooks |= UpdateHooks.LateUpdate;
        if (Overrides(t, nameof(Behaviour.FixedUpdate))) hooks |= UpdateHooks.FixedUpdate;
        return hooks;
    });

    /// <summary>
    /// Reflection finds the most derived parameterless method; if Behaviour itself declares it, no
    /// subclass overrides it and the type stays off that list.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Behaviour);
}
