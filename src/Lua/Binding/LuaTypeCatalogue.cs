using Lua.Native;

namespace Lua.Binding;

/// <summary>
/// The bound types of one state, declared by the generated bindings and built on first use: a class or enum table
/// is made the first time Lua reaches its path or the host pushes an object of the class, its nearest bound base
/// first, then the extension classes that add to it. A screen of a game touches a small part of its catalogue,
/// so a new state costs little: the declarations themselves are shared by every state of the process.
/// </summary>
public sealed unsafe class LuaTypeCatalogue
{
    /// <summary>One declaration set (frozen once declared) and what this state has built of it.</summary>
    private sealed class Declared(LuaTypeDeclarations declarations)
    {
        public LuaTypeDeclarations Declarations { get; } = declarations;
        public bool[] Built { get; } = new bool[declarations.Count];
        public bool[] ExtensionBuilt { get; } = new bool[declarations.ExtensionCount];
    }

    private readonly LuaState _state;

    /// <summary>Every declared set, latest first.</summary>
    private readonly List<Declared> _sets = [];
    private readonly Queue<(Declared Set, int Index)> _extensionsDue = new();
    private int _building;

    internal LuaTypeCatalogue(LuaState state) => _state = state;

    /// <summary>Declares a set shared by every state of the process; extension classes of types built already are built now.</summary>
    public void Declare(LuaTypeDeclarations declarations)
    {
        ArgumentNullException.ThrowIfNull(declarations);
        _state.ThrowIfDisposed();
        if (_sets.Any(s => s.Declarations == declarations)) return;
        var groups = declarations.Groups();
        var set = new Declared(declarations);
        _sets.Insert(0, set);
        if (groups.Length > 0) PushDeclarations(groups);
        for (var i = 0; i < declarations.ExtensionCount; i++)
            if (declarations.Extension(i).Targets.Any(IsBuilt)) BuildExtension(set, i);
    }

    /// <summary>Whether <paramref name="type"/> is declared, built or not.</summary>
    public bool Contains(Type type) => Find(type).Set != null;

    /// <summary>The Lua path <paramref name="type"/> is declared at, or null.</summary>
    internal string? PathOf(Type type) => Find(type) is ({ } set, var i) ? set.Declarations[i].Path : null;

    /// <summary>The type declared at <paramref name="path"/>, or null.</summary>
    internal Type? TypeAt(string path) => Find(path) is ({ } set, var i) ? set.Declarations[i].Type : null;

    /// <summary>Builds the table of <paramref name="type"/> unless it is built or not declared.</summary>
    public void Build(Type type)
    {
        var (set, index) = Find(type);
        if (set == null || set.Built[index]) return;
        set.Built[index] = true;
        _building++;
        try
        {
            ((delegate*<LuaState, void>)set.Declarations[index].Build)(_state);
        }
        catch
        {
            set.Built[index] = false; // a build that failed (a Lua error inside it) is tried again on the next use
            throw;
        }
        finally
        {
            _building--;
        }
        foreach (var extensions in _sets)
            foreach (var extension in extensions.Declarations.ExtensionsOf(type)) _extensionsDue.Enqueue((extensions, extension));
        // Extensions wait for the outermost build: an extension class may extend a type whose build is under way.
        if (_building == 0)
            while (_extensionsDue.TryDequeue(out var due)) BuildExtension(due.Set, due.Index);
    }

    private bool IsBuilt(Type type) => Find(type) is ({ } set, var i) && set.Built[i];

    private (Declared? Set, int Index) Find(Type type)
    {
        foreach (var set in _sets)
            if (set.Declarations.IndexOf(type) is >= 0 and var i) return (set, i);
        return (null, -1);
    }

    private (Declared? Set, int Index) Find(string path)
    {
        foreach (var set in _sets)
            if (set.Declarations.IndexOf(path) is >= 0 and var i) return (set, i);
        return (null, -1);
    }

    private void BuildExtension(Declared set, int index)
    {
        if (set.ExtensionBuilt[index]) return;
        set.ExtensionBuilt[index] = true;
        ((delegate*<LuaState, void>)set.Declarations.Extension(index).Build)(_state);
    }

    private void BuildPath(string path)
    {
        if (Find(path) is ({ } set, var i)) Build(set.Declarations[i].Type);
    }

    private void PushDeclarations(LuaTypeDeclarations.Group[] groups)
    {
        var L = _state.Handle;
        var top = LuaApi.GetTop(L);
        try
        {
            _state.PushKernelFunction("declare\0"u8);
            LuaApi.CreateTable(L, 0, groups.Length);
            foreach (var group in groups)
            {
                Push(L, group.Parent);
                LuaApi.CreateTable(L, 0, group.Names.Length);
                foreach (var (name, path) in group.Names)
                {
                    Push(L, name);
                    Push(L, path);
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
    }

    private static void Push(IntPtr L, byte[] utf8)
    {
        fixed (byte* p = utf8) LuaApi.PushLString(L, p, (nuint)utf8.Length);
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
