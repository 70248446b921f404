using Lua.Native;

namespace Lua.Binding;

/// <summary>
/// The bound types of one state, declared by the generated bindings and built on first use: a class or enum table
/// is made the first time Lua reaches its path or the host pushes an object of the class, its nearest bound base
/// first, then the extension classes that add to it. A screen of a game touches a small part of its catalogue,
/// so a new state costs little.
/// </summary>
public sealed unsafe class LuaTypeCatalogue
{
    private sealed class Entry(Type type, string path, delegate*<LuaState, void> build)
    {
        public Type Type { get; } = type;
        public string Path { get; } = path;
        public delegate*<LuaState, void> Build { get; } = build;
        public bool Built { get; set; }
    }

    private sealed class Extension(delegate*<LuaState, void> build)
    {
        public delegate*<LuaState, void> Build { get; } = build;
        public bool Built { get; set; }
    }

    private readonly LuaState _state;
    private readonly Dictionary<Type, Entry> _byType = [];
    private readonly Dictionary<string, Entry> _byPath = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Extension>> _extensionsOf = [];
    private readonly List<Entry> _undeclared = [];
    private readonly Queue<Extension> _extensionsDue = new();
    private int _building;

    internal LuaTypeCatalogue(LuaState state)
    {
        _state = state;
    }

    /// <summary>Declares <paramref name="type"/> at <paramref name="path"/>; <paramref name="build"/> makes its table.</summary>
    public void Add(Type type, string path, delegate*<LuaState, void> build)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentException.ThrowIfNullOrEmpty(path);
        var entry = new Entry(type, path, build);
        _byType[type] = entry;
        _byPath[path] = entry;
        _state.RegisterTypePath(path, type);
        _undeclared.Add(entry);
    }

    /// <summary>Declares an extension class of <paramref name="targets"/>; it is built with the first of them.</summary>
    public void AddExtensions(Type[] targets, delegate*<LuaState, void> build)
    {
        ArgumentNullException.ThrowIfNull(targets);
        var extension = new Extension(build);
        foreach (var target in targets)
        {
            if (!_extensionsOf.TryGetValue(target, out var list)) _extensionsOf[target] = list = [];
            list.Add(extension);
        }
        if (targets.Any(t => _byType.TryGetValue(t, out var entry) && entry.Built)) BuildExtension(extension);
    }

    /// <summary>
    /// Hands the paths declared since the last call to Lua, whose tables look them up on first use: split here
    /// into their parent paths ("" for globals), each with its names and their paths.
    /// </summary>
    public void Declare()
    {
        _state.ThrowIfDisposed();
        if (_undeclared.Count == 0) return;
        var byParent = new Dictionary<string, List<Entry>>(StringComparer.Ordinal);
        foreach (var entry in _undeclared)
        {
            var dot = entry.Path.LastIndexOf('.');
            var parent = dot < 0 ? "" : entry.Path[..dot];
            if (!byParent.TryGetValue(parent, out var entries)) byParent[parent] = entries = [];
            entries.Add(entry);
        }
        var L = _state.Handle;
        var top = LuaApi.GetTop(L);
        try
        {
            _state.PushKernelFunction("declare\0"u8);
            LuaApi.CreateTable(L, 0, byParent.Count);
            foreach (var (parent, entries) in byParent)
            {
                LuaMarshal.PushString(L, parent);
                LuaApi.CreateTable(L, 0, entries.Count);
                foreach (var entry in entries)
                {
                    LuaMarshal.PushString(L, parent.Length == 0 ? entry.Path : entry.Path[(parent.Length + 1)..]);
                    LuaMarshal.PushString(L, entry.Path);
                    LuaApi.RawSet(L, -3);
                }
                LuaApi.RawSet(L, -3);
            }
            LuaCallback.PushFunction(L, &BuildCallback, nested: true);
            _state.Call(2, 0);
        }
        finally
        {
            LuaApi.SetTop(L, top);
        }
        _undeclared.Clear();
    }

    /// <summary>Whether <paramref name="type"/> is declared, built or not.</summary>
    public bool Contains(Type type) => _byType.ContainsKey(type);

    /// <summary>Builds the table of <paramref name="type"/> unless it is built or not declared.</summary>
    public void Build(Type type)
    {
        if (!_byType.TryGetValue(type, out var entry) || entry.Built) return;
        entry.Built = true;
        _building++;
        try
        {
            entry.Build(_state);
        }
        catch
        {
            entry.Built = false; // a build that failed (a Lua error inside it) is tried again on the next use
            throw;
        }
        finally
        {
            _building--;
        }
        if (_extensionsOf.TryGetValue(type, out var extensions))
            foreach (var extension in extensions) _extensionsDue.Enqueue(extension);
        // Extensions wait for the outermost build: an extension class may extend a type whose build is under way.
        if (_building == 0)
            while (_extensionsDue.TryDequeue(out var due)) BuildExtension(due);
    }

    private void BuildExtension(Extension extension)
    {
        if (extension.Built) return;
        extension.Built = true;
        extension.Build(_state);
    }

    private void BuildPath(string path)
    {
        if (_byPath.TryGetValue(path, out var entry)) Build(entry.Type);
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int BuildCallback(IntPtr L)
    {
        var previous = LuaCallback.Enter(L);
        try
        {
            var state = LuaState.FromPointer(L)!;
            state.Types.BuildPath(LuaMarshal.ToStringValue(L, 1) ?? throw new ArgumentException("type path expected"));
            return 0;
        }
        catch (Exception e)
        {
            return LuaCallback.Fail(L, e, "binding");
        }
        finally
        {
            LuaCallback.Leave(L, previous);
        }
    }
}
