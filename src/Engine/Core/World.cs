using Engine.Platform;
using Engine.Graphics;
using Engine.Coroutines;
using Engine.Threading;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// One running engine instance: its root nodes, lifecycle, clock, coroutines, input and application state.
/// Each thread has one current world (the host sets it); nodes made with <c>new GameObject()</c> join it.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? t_current;

    private readonly List<Transform> _roots = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<(EngineObject Target, double DueTime)> _delayedDestroys = new();
    private readonly List<IFrameSystem?> _systems = new();
    private readonly List<IFrameSystem> _addedDuringPass = new();
    private bool _inPass;

    public World(IClock? clock = null)
    {
        Time = new TimeState(clock ?? new ManualClock());
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        MainThread = new MainThreadQueue();
        Input = new InputState();
        App = new ApplicationState();
    }

    /// <summary>The world of the calling thread.</summary>
    public static World Current =>
        t_current ?? throw new InvalidOperationException("No engine world is current on this thread; create an EngineHost first.");

    public static bool HasCurrent => t_current != null;

    /// <summary>Makes this the current world of the calling thread.</summary>
    public void MakeCurrent() => t_current = this;

    public TimeState Time { get; }
    public Lifecycle Lifecycle { get; }
    public CoroutineScheduler Coroutines { get; }
    public MainThreadQueue MainThread { get; }
    public InputState Input { get; }
    public ApplicationState App { get; }

    /// <summary>What the current frame draws; render-stage systems append their passes here.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Grows whenever any parent or sibling order changes; caches of draw order compare it.</summary>
    public int HierarchyVersion { get; private set; }

    public IReadOnlyList<Transform> Roots => _roots;

    internal List<Transform> RootList => _roots;

    internal void BumpHierarchyVersion() => HierarchyVersion++;

    internal void AddRoot(Transform t) => _roots.Add(t);

    internal void RemoveRoot(Transform t) => _roots.Remove(t);

    internal void ReplaceRoot(Transform old, Transform replacement) => _roots[_roots.IndexOf(old)] = replacement;

    internal int RootIndexOf(Transform t) => _roots.IndexOf(t);

    /// <summary>
    /// Registers a system that runs at its stage every frame, by <see cref="IFrameSystem.Order"/>, then registration
    /// order. A system added while systems run joins once the running pass is over.
    /// </summary>
    public void AddSystem(IFrameSystem system)
    {
        if (_systems.Contains(system) || _addedDuringPass.Contains(system)) return;
        if (_inPass)
        {
            _addedDuringPass.Add(system);
            return;
        }
        Insert(system);
    }

    /// <summary>Unregisters a system; removed while systems run, it does not run again in that pass.</summary>
    public void RemoveSystem(IFrameSystem system)
    {
        if (_addedDuringPass.Remove(system)) return;
        var at = _systems.IndexOf(system);
        if (at < 0) return;
        if (_inPass) _systems[at] = null; // the pass walks by index; the slot is compacted after it
        else _systems.RemoveAt(at);
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        foreach (var s in _addedDuringPass)
            if (s is T t) return t;
        return null;
    }

    internal void RunSystems(FrameStage stage)
    {
        _inPass = true;
        try
        {
            for (var i = 0; i < _systems.Count; i++)
            {
                var system = _systems[i];
                if (system == null || system.Stage != stage) continue;
                try
                {
                    system.Run(this);
                }
                catch (Exception e)
                {
                    Logging.Log.Exception(e);
                }
            }
        }
        finally
        {
            _inPass = false;
            _systems.RemoveAll(s => s == null);
            foreach (var added in _addedDuringPass) Insert(added);
            _addedDuringPass.Clear();
        }
    }

    private void Insert(IFrameSystem system)
    {
        var at = _systems.Count;
        while (at > 0 && _systems[at - 1]!.Order > system.Order) at--;
        _systems.Insert(at, system);
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var hit = root.FindInSubtree(t => t.GameObject.ActiveInHierarchy && t.GameObject.CompareTag(tag) ? t.GameObject : null);
            if (hit != null) return hit;
        }
        return null;
    }

    public GameObject? Find(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        if (slash > 0)
        {
            var rootName = nameOrPath[..slash];
            foreach (var root in _roots)
                if (root.GameObject.Name == rootName && root.Find(nameOrPath[(slash + 1)..]) is { } t && t.GameObject.ActiveInHierarchy)
                    return t.GameObject;
            return null;
        }
        foreach (var root in _roots)
        {
            var hit = root.FindInSubtree(t => t.GameObject.ActiveInHierarchy && t.GameObject.Name == nameOrPath ? t.GameObject : null);
            if (hit != null) return hit;
        }
        return null;
    }

    internal void QueueDestroy(EngineObject obj)
    {
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
    }

    internal void ScheduleDestroy(EngineObject obj, float delaySeconds) =>
        _delayedDestroys.Add((obj, Time.GameTime + delaySeconds));

    /// <summary>Carries out the destroys requested this frame and those whose delay is over.</summary>
    internal void FlushDestroys()
    {
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].DueTime > Time.GameTime) continue;
            QueueDestroy(_delayedDestroys[i].Target);
            _delayedDestroys.RemoveAt(i);
        }
        // Destroy hooks may queue more destroys; they are carried out in the same flush.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            if (obj.IsAlive) obj.DestroyNow();
        }
        _destroyQueue.Clear();
    }

    /// <summary>Destroys every root node now (used by restarts and disposal).</summary>
    public void DestroyAll()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
            if (i < _roots.Count) _roots[i].GameObject.DestroyNow();
        _destroyQueue.Clear();
        _delayedDestroys.Clear();
    }

    public void Dispose()
    {
        DestroyAll();
        if (ReferenceEquals(t_current, this)) t_current = null;
    }
}
