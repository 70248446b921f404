/*
 * Implements separate chaining over parallel arrays: a key's hash selects a bucket, the bucket
 * holds the first slot of a chain, and _Next links the rest. Lookups go through FindIndex, and
 * writes go through Insert, which reuses a freed slot, takes a new one, or calls Resize first.
 * Remove unlinks a slot and puts it on the free list. Scans visit slots 0 to _Count - 1 and skip
 * those with a negative hash code. Changes to the content raise _Version, which lets enumerators
 * detect them.
 */
using System.Collections;
using System.Collections.ObjectModel;
using Engine.Serialization;

namespace GameSpace;

/// <summary>
/// A hash map whose whole state lives in flat arrays and counters, so a filled map can be stored inside an asset
/// or template and works again as loaded, stored hash codes included. Capacities are primes from
/// <see cref="HashPrimes"/>; freed slots are reused newest first before the slot count grows. String keys hash
/// with <see cref="StableStringComparer"/> unless another comparer is given.
/// </summary>
public class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>
    /// First slot of each bucket's chain, -1 for an empty bucket. A zero would point at slot 0, so
    /// new bucket arrays must be filled with -1.
    /// </summary>
    [Serialized] private int[] _Buckets = [];
    /// <summary>
    /// Hash code per slot, with the sign bit cleared while the slot is live and -1 once it is
    /// freed. Scans rely on that sign to tell the two apart.
    /// </summary>
    [Serialized] private int[] _HashCodes = [];
    /// <summary>
    /// Next slot of the same chain for a live slot, or next free slot for a freed one; -1 ends
    /// either list.
    /// </summary>
    [Serialized] private int[] _Next = [];
    /// <summary>
    /// Slots handed out so far, freed ones included. It is the upper bound for scans, while the
    /// number of live pairs is Count.
    /// </summary>
    [Serialized] private int _Count;
    [Serialized] private int _Version;
    /// <summary>
    /// Most recently freed slot, -1 when there is none.
    /// </summary>
    [Serialized] private int _FreeList = -1;
    [Serialized] private int _FreeCount;
    [Serialized] private TKey[] _Keys = [];
    [Serialized] private TValue[] _Values = [];
    /// <summary>
    /// Not marked for storing, unlike the other fields. Stored hash codes only match later lookups
    /// if the comparer in use then hashes keys the same way.
    /// </summary>
    private readonly IEqualityComparer<TKey> _Comparer;

    public SerializableDictionary() : this(0, null)
    {
    }

    public SerializableDictionary(int capacity) : this(capacity, null)
    {
    }

    public SerializableDictionary(IEqualityComparer<TKey>? comparer) : this(0, comparer)
    {
    }

    public SerializableDictionary(int capacity, IEqualityComparer<TKey>? comparer)
    {
        if (capacity < 0) throw new ArgumentOutOfRangeException(nameof(capacity));
        Initialize(capacity);
        _Comparer = comparer ?? DefaultComparer;
    }

    public SerializableDictionary(IDictionary<TKey, TValue> dictionary) : this(dictionary, null)
    {
    }

    /// <summary>
    /// The null check sits in the constructor call because that runs before the body. The capacity
    /// covers the source's count, so filling causes no resize; keys that this comparer treats as
    /// equal make Add throw.
    /// </summary>
    public SerializableDictionary(IDictionary<TKey, TValue> dictionary, IEqualityComparer<TKey>? comparer)
        : this(dictionary?.Count ?? throw new ArgumentNullException(nameof(dictionary)), comparer)
    {
        foreach (var pair in dictionary) Add(pair.Key, pair.Value);
    }

    private static IEqualityComparer<TKey> DefaultComparer =>
        typeof(TKey) == typeof(string) ? (IEqualityComparer<TKey>)(object)StableStringComparer.Instance : EqualityComparer<TKey>.Default;

    public int Count => _Count - _FreeCount;

    /// <summary>Slots the arrays hold (always a prime).</summary>
    public int Capacity => _Buckets.Length;

    public bool IsReadOnly => false;

    /// <summary>
    /// Reading a missing key throws, while writing one adds it.
    /// </summary>
    public TValue this[TKey key]
    {
        get
        {
            var i = FindIndex(key);
            return i >= 0 ? _Values[i] : throw new KeyNotFoundException(key.ToString());
        }
        set => Insert(key, value, add: false);
    }

    /// <summary>
    /// Answers the given default for a missing key and does not add it.
    /// </summary>
    public TValue this[TKey key, TValue defaultValue]
    {
        get
        {
            var i = FindIndex(key);
            return i >= 0 ? _Values[i] : defaultValue;
        }
    }

    public void Add(TKey key, TValue value) => Insert(key, value, add: true);

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool ContainsKey(TKey key) => FindIndex(key) >= 0;

    public bool ContainsValue(TValue value)
    {
        var comparer = EqualityComparer<TValue>.Default;
        // Looks at the slots one by one, as values are not hashed. Freed slots hold default
        // values, so without the hash test a search for null or 0 could match a removed entry.
        for (var i = 0; i < _Count; i++)
            if (_HashCodes[i] >= 0 && comparer.Equals(_Values[i], value)) return true;
        return false;
    }

    public bool Contains(KeyValuePair<TKey, TValue> item)
    {
        var i = FindIndex(item.Key);
        return i >= 0 && EqualityComparer<TValue>.Default.Equals(_Values[i], item.Value);
    }

    public bool TryGetValue(TKey key, out TValue value)
    {
        var i = FindIndex(key);
        if (i >= 0)
        {
            value = _Values[i];
            return true;
        }
        value = default!;
        return false;
    }

    public bool Remove(TKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_Buckets.Length == 0) return false;
        var hash = _Comparer.GetHashCode(key) & 0x7FFFFFFF;
        var bucket = hash % _Buckets.Length;
        // Remembers the slot before the current one; -1 means the match is the head of its chain,
        // so the bucket itself must be redirected.
        var last = -1;
        for (var i = _Buckets[bucket]; i >= 0; last = i, i = _Next[i])
        {
            if (_HashCodes[i] != hash || !_Comparer.Equals(_Keys[i], key)) continue;
            if (last < 0) _Buckets[bucket] = _Next[i];
            else _Next[last] = _Next[i];
            // The slot leaves its chain before _Next is reused for the free list. Removing slot 2
            // and then slot 0 gives the free list 0, 2, so the next two new keys take slot 0 and
            // then slot 2.
            _HashCodes[i] = -1;
            _Next[i] = _FreeList;
            // Clearing key and value lets go of the objects they refer to.
            _Keys[i] = default!;
            _Values[i] = default!;
            _FreeList = i;
            _FreeCount++;
            _Version++;
            return true;
        }
        return false;
    }

    /// <summary>Removes by the pair's key alone.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public void Clear()
    {
        // Tests slots handed out rather than live pairs, so a map emptied by Remove still has its
        // free list reset. Capacity is kept.
        if (_Count <= 0) return;
        Array.Fill(_Buckets, -1);
        Array.Clear(_Keys, 0, _Count);
        Array.Clear(_Values, 0, _Count);
        Array.Clear(_HashCodes, 0, _Count);
        Array.Clear(_Next, 0, _Count);
        _FreeList = -1;
        _FreeCount = 0;
        _Count = 0;
        _Version++;
    }

    /// <summary>Snapshot of the live keys in slot order.</summary>
    public ReadOnlyCollection<TKey> Keys => Live(i => _Keys[i]);

    /// <summary>Snapshot of the live values in slot order.</summary>
    public ReadOnlyCollection<TValue> Values => Live(i => _Values[i]);

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;
    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int index)
    {
        ArgumentNullException.ThrowIfNull(array);
        // An index equal to the array length passes this check, which allows an empty map to be
        // copied to the end of an array.
        if (index < 0 || index > array.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"index = {index} array.Length = {array.Length}");
        if (array.Length - index < Count)
            throw new ArgumentException($"The number of elements in the dictionary ({Count}) is greater than the available space from index to the end of the destination array {array.Length}.");
        for (var i = 0; i < _Count; i++)
            if (_HashCodes[i] >= 0) array[index++] = new KeyValuePair<TKey, TValue>(_Keys[i], _Values[i]);
    }

    /// <summary>A new standard map holding a copy of all pairs.</summary>
    public Dictionary<TKey, TValue> AsDictionary
    {
        get
        {
            // The copy gets the same comparer, so it treats the same keys as equal.
            var copy = new Dictionary<TKey, TValue>(Count, _Comparer);
            for (var i = 0; i < _Count; i++)
                if (_HashCodes[i] >= 0) copy[_Keys[i]] = _Values[i];
            return copy;
        }
    }

    /// <summary>
    /// Returns the struct itself, so a foreach over the map allocates no enumerator; the interface
    /// versions box it.
    /// </summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Answers the slot of a live key, or -1. Callers use the slot at once, since a later change
    /// may free or reuse it.
    /// </summary>
    private int FindIndex(TKey key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_Buckets.Length == 0) return -1;
        // Clearing the sign bit keeps the remainder a valid index and leaves -1 free to mark freed
        // slots. A hash of -5 becomes 2147483643.
        var hash = _Comparer.GetHashCode(key) & 0x7FFFFFFF;
        for (var i = _Buckets[hash % _Buckets.Length]; i >= 0; i = _Next[i])
            if (_HashCodes[i] == hash && _Comparer.Equals(_Keys[i], key)) return i;
        return -1;
    }

    /// <summary>
    /// Adds a pair or overwrites the value of an existing key; with add set, an existing key throws
    /// before anything changes.
    /// </summary>
    private void Insert(TKey key, TValue value, bool add)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Without buckets the remainder below would divide by zero, so the smallest arrays are
        // created first.
        if (_Buckets.Length == 0) Initialize(0);
        var hash = _Comparer.GetHashCode(key) & 0x7FFFFFFF;
        var bucket = hash % _Buckets.Length;
        for (var i = _Buckets[bucket]; i >= 0; i = _Next[i])
        {
            if (_HashCodes[i] != hash || !_Comparer.Equals(_Keys[i], key)) continue;
            if (add) throw new ArgumentException("Key already exists: " + key);
            _Values[i] = value;
            // Overwriting a value counts as a change too, so assigning through the indexer inside
            // a foreach makes its next step throw.
            _Version++;
            return;
        }

        int slot;
        // Freed slots go first, so the arrays grow only when every slot is live. Slot order is
        // therefore not insertion order once something was removed.
        if (_FreeCount > 0)
        {
            slot = _FreeList;
            _FreeList = _Next[slot];
            _FreeCount--;
        }
        else
        {
            if (_Count == _Keys.Length)
            {
                Resize(HashPrimes.ExpandPrime(_Count), forceNewHashCodes: false);
                // The bucket depends on the capacity and must be computed again. Hash 10 falls in
                // bucket 1 of 3, but after growth to 7 in bucket 3.
                bucket = hash % _Buckets.Length;
            }
            slot = _Count++;
        }
        _HashCodes[slot] = hash;
        _Next[slot] = _Buckets[bucket];
        _Keys[slot] = key;
        _Values[slot] = value;
        // The new slot becomes the head of its chain, after its _Next took over the former head.
        _Buckets[bucket] = slot;
        _Version++;
    }

    /// <summary>
    /// Moves the content to larger arrays. Slots keep their numbers, only the chains are rebuilt.
    /// Insert calls it only with no freed slot left; a hash code of -1 would give a negative bucket
    /// index below.
    /// </summary>
    private void Resize(int newSize, bool forceNewHashCodes)
    {
        var buckets = new int[newSize];
        Array.Fill(buckets, -1);
        var keys = new TKey[newSize];
        var values = new TValue[newSize];
        var hashes = new int[newSize];
        var next = new int[newSize];
        Array.Copy(_Keys, keys, _Count);
        Array.Copy(_Values, values, _Count);
        Array.Copy(_HashCodes, hashes, _Count);
        Array.Copy(_Next, next, _Count);
        if (forceNewHashCodes)
        {
            for (var i = 0; i < _Count; i++)
                if (hashes[i] != -1) hashes[i] = _Comparer.GetHashCode(keys[i]) & 0x7FFFFFFF;
        }
        // Each bucket changes with the size, so the copied links are overwritten here, slot by
        // slot.
        for (var i = 0; i < _Count; i++)
        {
            var bucket = hashes[i] % newSize;
            next[i] = buckets[bucket];
            buckets[bucket] = i;
        }
        // The fields are replaced last, so a failed allocation above leaves the map as it was.
        _Buckets = buckets;
        _Keys = keys;
        _Values = values;
        _HashCodes = hashes;
        _Next = next;
    }

    private void Initialize(int capacity)
    {
        // Rounds up to a prime, so a capacity of 0 still gives 3 slots.
        var size = HashPrimes.GetPrime(capacity);
        _Buckets = new int[size];
        Array.Fill(_Buckets, -1);
        _HashCodes = new int[size];
        _Next = new int[size];
        _Keys = new TKey[size];
        _Values = new TValue[size];
        _FreeList = -1;
    }

    /// <summary>
    /// Collects one item per live slot, so Keys and Values read without changes in between line up
    /// by position.
    /// </summary>
    private ReadOnlyCollection<T> Live<T>(Func<int, T> select)
    {
        var list = new List<T>(Count);
        for (var i = 0; i < _Count; i++)
            if (_HashCodes[i] >= 0) list.Add(select(i));
        return list.AsReadOnly();
    }

    /// <summary>Walks the live pairs in slot order; fails if the map changes meanwhile.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        private readonly SerializableDictionary<TKey, TValue> _Dictionary;
        /// <summary>
        /// The map's version at creation, compared on each MoveNext and Reset.
        /// </summary>
        private readonly int _Version;
        private int _Index;
        private KeyValuePair<TKey, TValue> _Current;

        internal Enumerator(SerializableDictionary<TKey, TValue> dictionary)
        {
            _Dictionary = dictionary;
            _Version = dictionary._Version;
            _Index = 0;
            _Current = default;
        }

        public readonly KeyValuePair<TKey, TValue> Current => _Current;

        readonly object IEnumerator.Current => _Current;

        public bool MoveNext()
        {
            CheckVersion();
            // Steps over freed slots until a live one is found, and copies its pair into _Current.
            while (_Index < _Dictionary._Count)
            {
                var i = _Index++;
                if (_Dictionary._HashCodes[i] < 0) continue;
                _Current = new KeyValuePair<TKey, TValue>(_Dictionary._Keys[i], _Dictionary._Values[i]);
                return true;
            }
            // Parks the index past the end, so further calls keep answering false until Reset.
            _Index = _Dictionary._Count + 1;
            _Current = default;
            return false;
        }

        public void Reset()
        {
            CheckVersion();
            _Index = 0;
            _Current = default;
        }

        public readonly void Dispose()
        {
        }

        private readonly void CheckVersion()
        {
            if (_Version != _Dictionary._Version)
                throw new InvalidOperationException($"Enumerator version {_Version} != Dictionary version {_Dictionary._Version}");
        }
    }
}
