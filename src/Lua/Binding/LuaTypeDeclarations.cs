namespace Lua.Binding;

/// <summary>
/// A set of bound types (type, Lua path, build method) and extension classes, made once per process by generated
/// bindings and declared to each new state (<see cref="LuaTypeCatalogue.Declare(LuaTypeDeclarations)"/>): the
/// lookups and the paths split by parent are built once; each state keeps only which of them it has built.
/// </summary>
public sealed unsafe class LuaTypeDeclarations
{
    internal readonly record struct Declared(Type Type, string Path, nint Build);

    internal readonly record struct ExtensionClass(Type[] Targets, nint Build);

    /// <summary>Declared names of one parent path ("" for globals), each with its full path, UTF-8 encoded for Lua.</summary>
    internal sealed record Group(byte[] Parent, (byte[] Name, byte[] Path)[] Names);

    private readonly List<Declared> _types = [];
    private readonly List<ExtensionClass> _extensions = [];
    private readonly Dictionary<Type, int> _indexOfType = [];
    private readonly Dictionary<string, int> _indexOfPath = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<int>> _extensionsOf = [];
    private Group[]? _groups;

    /// <summary>Declares <paramref name="type"/> at <paramref name="path"/>; <paramref name="build"/> makes its table.</summary>
    public void Add(Type type, string path, delegate*<LuaState, void> build)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentException.ThrowIfNullOrEmpty(path);
        ThrowIfShared();
        _indexOfType[type] = _types.Count;
        _indexOfPath[path] = _types.Count;
        _types.Add(new Declared(type, path, (nint)build));
    }

    /// <summary>Declares an extension class of <paramref name="targets"/>; it is built with the first of them.</summary>
    public void AddExtensions(Type[] targets, delegate*<LuaState, void> build)
    {
        ArgumentNullException.ThrowIfNull(targets);
        ThrowIfShared();
        foreach (var target in targets)
        {
            if (!_extensionsOf.TryGetValue(target, out var list)) _extensionsOf[target] = list = [];
            list.Add(_extensions.Count);
        }
        _extensions.Add(new ExtensionClass(targets, (nint)build));
    }

    internal int Count => _types.Count;

    internal int ExtensionCount => _extensions.Count;

    internal Declared this[int index] => _types[index];

    internal ExtensionClass Extension(int index) => _extensions[index];

    internal int IndexOf(Type type) => _indexOfType.GetValueOrDefault(type, -1);

    internal int IndexOf(string path) => _indexOfPath.GetValueOrDefault(path, -1);

    internal IReadOnlyList<int> ExtensionsOf(Type type) => _extensionsOf.TryGetValue(type, out var list) ? list : [];

    /// <summary>The declarations split by parent path; from the first call on the set is shared and takes no more.</summary>
    internal Group[] Groups()
    {
        if (Volatile.Read(ref _groups) is { } groups) return groups;
        lock (_types)
        {
            _groups ??= Split(_types);
            return _groups;
        }
    }

    private static Group[] Split(List<Declared> types)
    {
        var byParent = new Dictionary<string, List<(byte[], byte[])>>(StringComparer.Ordinal);
        foreach (var (_, path, _) in types)
        {
            var dot = path.LastIndexOf('.');
            var parent = dot < 0 ? "" : path[..dot];
            if (!byParent.TryGetValue(parent, out var names)) byParent[parent] = names = [];
            names.Add((Utf8(path[(dot + 1)..]), Utf8(path)));
        }
        return [.. byParent.Select(p => new Group(Utf8(p.Key), [.. p.Value]))];
    }

    private static byte[] Utf8(string value) => System.Text.Encoding.UTF8.GetBytes(value);

    private void ThrowIfShared()
    {
        if (Volatile.Read(ref _groups) != null) throw new InvalidOperationException("These declarations are in use by a state; they take no more types.");
    }
}
