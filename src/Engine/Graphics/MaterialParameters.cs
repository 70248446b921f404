using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Engine.Graphics;

/// <summary>
/// A read-only view of one kind of a material's parameters by name. Enumerating it with foreach allocates nothing,
/// which the renderer relies on when it uploads a changed material every frame.
/// </summary>
public readonly struct MaterialParameters<T> : IReadOnlyDictionary<string, T>
{
    private readonly Dictionary<string, T> _values;

    internal MaterialParameters(Dictionary<string, T> values) => _values = values;

    public int Count => _values.Count;

    public T this[string key] => _values[key];

    public IEnumerable<string> Keys => _values.Keys;

    public IEnumerable<T> Values => _values.Values;

    public bool ContainsKey(string key) => _values.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out T value) => _values.TryGetValue(key, out value);

    public Dictionary<string, T>.Enumerator GetEnumerator() => _values.GetEnumerator();

    IEnumerator<KeyValuePair<string, T>> IEnumerable<KeyValuePair<string, T>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
