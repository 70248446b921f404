/*
 * Hands out reusable objects from a separate pool for each concrete type, creating one when none
 * is waiting. The public methods find the pool through PoolOf, under the lock on s_pools, and then
 * work under that pool's own lock, so threads using different types contend only for the lookup.
 * Released objects wait in a stack, so the latest one back is the first one out. Counters record
 * the traffic and are read through ReferencePoolInfo.
 */
namespace Framework.ReferencePools;

/// <summary>
/// Process-wide pools of reusable objects, one per type. Thread-safe. A released object is cleared and
/// handed out again by a later acquire; releasing an object that is already in its pool is an error.
/// </summary>
public static class ReferencePool
{
    private static readonly Dictionary<Type, TypePool> s_pools = new();

    public static int Count
    {
        get
        {
            lock (s_pools) return s_pools.Count;
        }
    }

    public static T Acquire<T>() where T : class, IReference, new() => (T)PoolOf(typeof(T)).Acquire(static () => new T());

    public static IReference Acquire(Type referenceType)
    {
        // The generic overload has its constraints checked by the compiler; a Type passed at run
        // time needs this check instead.
        CheckType(referenceType);
        return PoolOf(referenceType).Acquire(() => (IReference)Activator.CreateInstance(referenceType)!);
    }

    public static void Release(IReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        // Uses the run-time type, so an object held in a variable of a base type still returns to
        // the pool of its own class.
        PoolOf(reference.GetType()).Release(reference);
    }

    /// <summary>Creates <paramref name="count"/> objects ahead of use.</summary>
    public static void Add<T>(int count) where T : class, IReference, new() => PoolOf(typeof(T)).Add(count, static () => new T());

    /// <summary>Drops up to <paramref name="count"/> unused objects.</summary>
    public static void Remove<T>(int count) where T : class, IReference => PoolOf(typeof(T)).Remove(count);

    public static void RemoveAll<T>() where T : class, IReference => PoolOf(typeof(T)).Remove(int.MaxValue);

    /// <summary>Forgets every pool (the framework does this when it shuts down).</summary>
    public static void ClearAll()
    {
        // The counters go with the pools. An object still in use that is released later goes into
        // a newly made pool.
        lock (s_pools) s_pools.Clear();
    }

    public static ReferencePoolInfo GetInfo<T>() where T : class, IReference => PoolOf(typeof(T)).Info();

    public static ReferencePoolInfo[] GetAllReferencePoolInfos()
    {
        // Takes each pool's lock while holding s_pools, so the lock order is s_pools first, then
        // the pool.
        lock (s_pools) return s_pools.Values.Select(p => p.Info()).ToArray();
    }

    private static void CheckType(Type referenceType)
    {
        ArgumentNullException.ThrowIfNull(referenceType);
        if (!referenceType.IsClass || referenceType.IsAbstract)
            throw new FrameworkException($"Reference type '{referenceType.FullName}' must be a concrete class.");
        if (!typeof(IReference).IsAssignableFrom(referenceType))
            throw new FrameworkException($"Reference type '{referenceType.FullName}' does not implement {nameof(IReference)}.");
    }

    private static TypePool PoolOf(Type type)
    {
        lock (s_pools)
        {
            // The first mention of a type adds its pool, even from GetInfo or Remove, and so
            // raises Count. Lookup and insertion share one lock, so two threads cannot make two
            // pools for a type.
            if (!s_pools.TryGetValue(type, out var pool)) s_pools[type] = pool = new TypePool(type);
            return pool;
        }
    }

    private sealed class TypePool(Type type)
    {
        private readonly Stack<IReference> _unused = new();
        /// <summary>
        /// Holds the same objects as the stack, so a double release is found without searching the
        /// stack; every push and pop must update both.
        /// </summary>
        private readonly HashSet<IReference> _unusedSet = new(ReferenceEqualityComparer.Instance);
        private int _using;
        private int _acquired;
        private int _released;
        /// <summary>
        /// Counts objects created, whether by Add or by an Acquire that found the stack empty.
        /// After Add(2) and three acquires, _added, _acquired and _using are all 3; one release
        /// then makes _released 1 and _using 2.
        /// </summary>
        private int _added;
        private int _removed;
        private readonly Lock _lock = new();

        public IReference Acquire(Func<IReference> create)
        {
            lock (_lock)
            {
                _using++;
                _acquired++;
                if (_unused.TryPop(out var reference))
                {
                    _unusedSet.Remove(reference);
                    return reference;
                }
                _added++;
            }
            // Runs outside the lock, so a constructor called from here does not hold up other
            // threads using this pool.
            return create();
        }

        public void Release(IReference reference)
        {
            // Clears before taking the lock, so the object is already reset when another thread
            // can pop it.
            reference.Clear();
            lock (_lock)
            {
                if (!_unusedSet.Add(reference))
                    throw new FrameworkException($"A reference of type '{type.FullName}' was released twice.");
                _unused.Push(reference);
                _released++;
                _using--;
            }
        }

        public void Add(int count, Func<IReference> create)
        {
            lock (_lock)
            {
                _added += count;
                while (count-- > 0)
                {
                    var reference = create();
                    _unused.Push(reference);
                    _unusedSet.Add(reference);
                }
            }
        }

        public void Remove(int count)
        {
            lock (_lock)
            {
                // Stops early when the stack runs empty, which is how RemoveAll can pass
                // int.MaxValue. Objects in use are not touched.
                while (count-- > 0 && _unused.TryPop(out var reference))
                {
                    _unusedSet.Remove(reference);
                    _removed++;
                }
            }
        }

        public ReferencePoolInfo Info()
        {
            lock (_lock) return new ReferencePoolInfo(type, _unused.Count, _using, _acquired, _released, _added, _removed);
        }
    }
}
