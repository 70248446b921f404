/*
 * Keeps wrapped objects for reuse in a list, with an index from target to entry; both must hold
 * the same entries. Register adds an entry, while Spawn and Unspawn raise and lower its use count
 * and stamp it with the pool's clock and a use number. Release reads those stamps to choose what
 * to drop; it runs when the capacity changes, when Register or Unspawn leaves too many entries,
 * and periodically from Update. Objects in use or locked stay until Shutdown, which drops them
 * too.
 */
namespace Framework.ObjectPools;

/// <summary>
/// Objects by name, each spawned by one user at a time (or by many when the pool allows multi-spawn).
/// Unused objects are kept for reuse up to the capacity and until they expire.
/// </summary>
public sealed class ObjectPool<T> : ObjectPoolBase where T : ObjectBase
{
    private readonly List<Entry> _entries = new();
    /// <summary>
    /// Compares by reference, so two targets that are equal by value still get separate entries.
    /// </summary>
    private readonly Dictionary<object, Entry> _byTarget = new(ReferenceEqualityComparer.Instance);
    private int _capacity;
    private float _time;
    private float _sinceAutoRelease;
    /// <summary>
    /// Grows with each register, spawn and unspawn, so it orders uses made between two updates,
    /// when _time does not move.
    /// </summary>
    private long _useSequence;

    public ObjectPool(string name, bool allowMultiSpawn = false, int capacity = int.MaxValue, float expireTime = float.MaxValue, int priority = 0)
        : base(name)
    {
        AllowMultiSpawn = allowMultiSpawn;
        Capacity = capacity;
        ExpireTime = expireTime;
        Priority = priority;
    }

    public bool AllowMultiSpawn { get; }

    public override Type ObjectType => typeof(T);

    public override int Count => _entries.Count;

    public override int CanReleaseCount => _entries.Count(e => e.CanRelease);

    public override int Capacity
    {
        get => _capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (_capacity == value) return;
            _capacity = value;
            // A lower capacity takes effect at once. In the constructor the list is still empty,
            // so this releases nothing.
            Release();
        }
    }

    /// <summary>Adds a new object, already spawned by its creator or unused.</summary>
    public void Register(T obj, bool spawned)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (_byTarget.ContainsKey(obj.Target))
            throw new FrameworkException($"Target '{obj.Target}' is already registered in object pool '{Name}'.");
        var entry = new Entry(obj) { LastUseTime = _time, LastUse = ++_useSequence };
        if (spawned)
        {
            entry.SpawnCount = 1;
            // Runs before the entry is stored, so an object whose callback throws is not
            // registered.
            obj.OnSpawn();
        }
        _entries.Add(entry);
        _byTarget.Add(obj.Target, entry);
        // The new object is a candidate as well: with capacity 0, one registered unspawned and
        // unlocked is released before this method returns.
        if (_entries.Count > _capacity) Release();
    }

    public bool CanSpawn(string name) => FindSpawnable(name) != null;

    /// <summary>An unused object of that name (or any, with multi-spawn), marked in use; null when there is none.</summary>
    public T? Spawn(string name)
    {
        var entry = FindSpawnable(name);
        if (entry == null) return null;
        entry.SpawnCount++;
        entry.LastUseTime = _time;
        entry.LastUse = ++_useSequence;
        entry.Object.OnSpawn();
        return entry.Object;
    }

    public void Unspawn(object target)
    {
        var entry = EntryOf(target);
        if (entry.SpawnCount == 0)
            throw new FrameworkException($"Target '{entry.Object.Name}' in object pool '{Name}' is not in use.");
        // The count drops after the callback, so IsInUse is still true inside it and an exception
        // leaves the object in use.
        entry.Object.OnUnspawn();
        entry.SpawnCount--;
        entry.LastUseTime = _time;
        entry.LastUse = ++_useSequence;
        if (_entries.Count > _capacity && entry.SpawnCount == 0) Release();
    }

    public void SetLocked(object target, bool locked) => EntryOf(target).Object.Locked = locked;

    public bool IsInUse(object target) => EntryOf(target).SpawnCount > 0;

    public override void Release()
    {
        var overCapacity = _entries.Count - _capacity;
        var candidates = _entries.Where(e => e.CanRelease).OrderBy(e => e.Object.Priority).ThenBy(e => e.LastUse).ToList();
        foreach (var entry in candidates)
        {
            var expired = _time - entry.LastUseTime > ExpireTime;
            // With 5 entries and a capacity of 3, overCapacity starts at 2: the first two
            // candidates go even if fresh, and later ones go only if expired. Entries in use or
            // locked count towards the 5 but are not candidates, so the pool can stay above its
            // capacity.
            if (overCapacity <= 0 && !expired) continue;
            ReleaseEntry(entry, isShutdown: false);
            overCapacity--;
        }
    }

    public override void ReleaseAllUnused()
    {
        foreach (var entry in _entries.Where(e => e.CanRelease).ToList()) ReleaseEntry(entry, isShutdown: false);
    }

    /// <summary>Releases every unused object of that name (their source changed).</summary>
    public void ReleaseAllUnused(string name)
    {
        foreach (var entry in _entries.Where(e => e.CanRelease && e.Object.Name == name).ToList()) ReleaseEntry(entry, isShutdown: false);
    }

    internal override void Update(float realElapseSeconds)
    {
        _time += realElapseSeconds;
        _sinceAutoRelease += realElapseSeconds;
        if (_sinceAutoRelease < AutoReleaseInterval) return;
        _sinceAutoRelease = 0f;
        Release();
    }

    internal override void Shutdown()
    {
        // Copies the list because ReleaseEntry removes from it, and skips the CanRelease test so
        // that used and locked objects are freed too.
        foreach (var entry in _entries.ToList()) ReleaseEntry(entry, isShutdown: true);
    }

    private Entry? FindSpawnable(string name)
    {
        // Searches in registration order, so with multi-spawn the first entry of a name serves its
        // spawns until it is released. A lock does not prevent spawning.
        foreach (var entry in _entries)
            if (entry.Object.Name == name && (AllowMultiSpawn || entry.SpawnCount == 0))
                return entry;
        return null;
    }

    private Entry EntryOf(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return _byTarget.TryGetValue(target, out var entry)
            ? entry
            : throw new FrameworkException($"Cannot find target '{target}' in object pool '{Name}'.");
    }

    private void ReleaseEntry(Entry entry, bool isShutdown)
    {
        // Leaves both collections before the callback, so code run by the object's Release no
        // longer finds it in the pool.
        _entries.Remove(entry);
        _byTarget.Remove(entry.Object.Target);
        entry.Object.Release(isShutdown);
    }

    private sealed class Entry(T obj)
    {
        public T Object { get; } = obj;

        public int SpawnCount { get; set; }

        public float LastUseTime { get; set; }

        /// <summary>Order of last use, for releasing the least recently used first.</summary>
        public long LastUse { get; set; }

        public bool CanRelease => SpawnCount == 0 && !Object.Locked;
    }
}
