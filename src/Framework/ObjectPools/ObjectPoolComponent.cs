/*
 * Owns the pools, keyed by object type and name together, so pools of different types may share a
 * name. Each frame Update passes unscaled time to the pools, which decide for themselves when to
 * release. Destroying a pool, or this component, shuts the pools concerned down and frees even
 * objects in use.
 */
namespace Framework.ObjectPools;

/// <summary>Named object pools, each released automatically on real time.</summary>
public sealed class ObjectPoolComponent : FrameworkComponent
{
    private readonly Dictionary<(Type, string), ObjectPoolBase> _pools = new();
    // The pools of the frame being updated: releasing objects may create or destroy pools.
    private readonly List<ObjectPoolBase> _updating = new();

    public int Count => _pools.Count;

    public ObjectPool<T> CreateObjectPool<T>(string name = "", bool allowMultiSpawn = false, int capacity = int.MaxValue,
        float expireTime = float.MaxValue, int priority = 0) where T : ObjectBase
    {
        var key = (typeof(T), name);
        if (_pools.ContainsKey(key))
            throw new FrameworkException($"Object pool '{typeof(T).Name}.{name}' already exists.");
        var pool = new ObjectPool<T>(name, allowMultiSpawn, capacity, expireTime, priority);
        _pools.Add(key, pool);
        return pool;
    }

    public bool HasObjectPool<T>(string name = "") where T : ObjectBase => _pools.ContainsKey((typeof(T), name));

    /// <summary>
    /// The cast holds because CreateObjectPool stores an ObjectPool&lt;T&gt; under the key made
    /// from the same T.
    /// </summary>
    public ObjectPool<T>? GetObjectPool<T>(string name = "") where T : ObjectBase =>
        _pools.TryGetValue((typeof(T), name), out var pool) ? (ObjectPool<T>)pool : null;

    public IReadOnlyCollection<ObjectPoolBase> GetAllObjectPools() => _pools.Values;

    public bool DestroyObjectPool<T>(string name = "") where T : ObjectBase
    {
        // Removed before its shutdown, so callbacks of the objects being released no longer find
        // the pool here.
        if (!_pools.Remove((typeof(T), name), out var pool)) return false;
        pool.Shutdown();
        return true;
    }

    public void Release()
    {
        // Lower priority pools go first. OrderBy buffers the pools before the loop body runs, so
        // the loop does not walk the dictionary itself.
        foreach (var pool in _pools.Values.OrderBy(p => p.Priority)) pool.Release();
    }

    public void ReleaseAllUnused()
    {
        foreach (var pool in _pools.Values.OrderBy(p => p.Priority)) pool.ReleaseAllUnused();
    }

    protected override void Update()
    {
        var dt = GameObject.World.Time.UnscaledDeltaTime;
        _updating.AddRange(_pools.Values);
        try
        {
            foreach (var pool in _updating) pool.Update(dt);
        }
        finally
        {
            // Also runs when a pool throws; otherwise the next frame would add the pools again and
            // update them twice.
            _updating.Clear();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var pool in _pools.Values) pool.Shutdown();
        _pools.Clear();
        base.OnDestroy();
    }
}
