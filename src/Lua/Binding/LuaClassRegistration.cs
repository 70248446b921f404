using Lua.Native;

namespace Lua.Binding;

/// <summary>
/// Registers one bound class in a state; called by generated bindings: <see cref="Begin"/> or <see cref="Extend"/>,
/// the members, then <see cref="End"/>. A new class is built in one call into Lua with its member tables filled
/// from here (through the native bridge callbacks need no Lua wrapper); members added to a class already bound go
/// one by one, so that they reach its descendants.
/// </summary>
public sealed unsafe class LuaClassRegistration
{
    private const int Method = 0, Getter = 1, Setter = 2, Static = 3, StaticGetter = 4, StaticSetter = 5;
    private const int IndexGetter = 6, IndexSetter = 7;
    private const int TableKinds = StaticSetter + 1;

    private readonly record struct Member(int Kind, string Name, nint Function, int NArgs, int NResults);

    private readonly LuaState _state;
    private readonly string _path;
    private readonly Type? _newType;
    private readonly List<Member> _members = [];

    private LuaClassRegistration(LuaState state, string path, Type? newType)
    {
        _state = state;
        _path = path;
        _newType = newType;
    }

    /// <summary>Starts the class table at <paramref name="path"/>, which <see cref="End"/> creates inheriting from the nearest bound base type.</summary>
    public static LuaClassRegistration Begin(LuaState state, Type type, string path)
    {
        state.ThrowIfDisposed();
        return new LuaClassRegistration(state, path, type);
    }

    /// <summary>Creates the class (for <see cref="Begin"/>) or adds the members (for <see cref="Extend"/>).</summary>
    public void End()
    {
        _state.ThrowIfDisposed();
        if (_newType != null) CreateClass(_newType);
        foreach (var member in _members)
            if (_newType == null || !InTables(member)) AddNow(member);
        _members.Clear();
    }

    /// <summary>Members that go into the new class's tables: through the bridge, every member but the indexers.</summary>
    private bool InTables(Member member) => member.Kind < TableKinds && Bridged;

    private bool Bridged => _state.UsesNativeBridge;

    private void CreateClass(Type type)
    {
        var state = _state;
        var L = state.Handle;
        // The nearest bound base, built first: the new class copies its members.
        Type? baseType = null;
        for (var t = type.BaseType; t != null && baseType == null; t = t.BaseType)
            if (state.PathOf(t) != null) baseType = t;
        if (baseType == null && type != typeof(object) && state.PathOf(typeof(object)) != null) baseType = typeof(object);
        string? basePath = null;
        if (baseType != null)
        {
            state.Types.Build(baseType);
            basePath = state.PathOf(baseType);
        }
        var top = LuaApi.GetTop(L);
        try
        {
            state.PushKernelFunction("class\0"u8);
            LuaMarshal.PushString(L, _path);
            LuaMarshal.PushString(L, basePath);
            for (var kind = 0; kind < TableKinds; kind++) PushMemberTable(L, kind);
            state.Call(2 + TableKinds, 1);
            if (typeof(Delegate).IsAssignableFrom(type)) SetCallHandler(state, L);
            state.Objects.RegisterClass(type, LuaApi.Ref(L, LuaApi.RegistryIndex));
        }
        finally
        {
            LuaApi.SetTop(L, top);
        }
        state.RegisterTypePath(_path, type);
    }

    /// <summary>The members of one kind as a table of name to function; nil without the bridge (they are added one by one).</summary>
    private void PushMemberTable(IntPtr L, int kind)
    {
        if (!Bridged)
        {
            LuaApi.PushNil(L);
            return;
        }
        var count = 0;
        foreach (var member in _members)
            if (member.Kind == kind) count++;
        LuaApi.CreateTable(L, 0, count);
        if (count == 0) return;
        foreach (var member in _members)
        {
            if (member.Kind != kind) continue;
            LuaMarshal.PushString(L, member.Name);
            LuaCallback.PushFunction(L, (delegate* unmanaged[Cdecl]<IntPtr, int>)member.Function, nested: kind is not (Method or Static));
            LuaApi.RawSet(L, -3);
        }
    }

    /// <summary>Makes delegates of the class on the stack top callable from Lua (<c>f(1, "a")</c>).</summary>
    private static void SetCallHandler(LuaState state, IntPtr L)
    {
        LuaMarshal.PushAscii(L, "__call\0"u8);
        state.PushKernelFunction("wrap\0"u8);
        LuaCallback.PushFunction(L, LuaDelegateCall.Handler);
        LuaApi.PushInteger(L, -1);
        LuaApi.PushInteger(L, 1);
        state.Call(3, 1);
        LuaApi.RawSet(L, -3);
    }

    /// <summary>Adds members to a class already bound (extension methods).</summary>
    public static LuaClassRegistration Extend(LuaState state, Type type)
    {
        state.Types.Build(type);
        return new(state, state.PathOf(type) ?? throw new InvalidOperationException($"{type} is not bound; extensions need it bound first"), null);
    }

    public static void Enum(LuaState state, Type type, string path, string[] names, long[] values)
    {
        state.ThrowIfDisposed();
        var L = state.Handle;
        var top = LuaApi.GetTop(L);
        try
        {
            state.PushKernelFunction("enum\0"u8);
            LuaMarshal.PushString(L, path);
            PushArray(L, names.Length, i => LuaMarshal.PushString(L, names[i]));
            PushArray(L, values.Length, i => LuaApi.PushInteger(L, values[i]));
            state.Call(3, 0);
        }
        finally
        {
            LuaApi.SetTop(L, top);
        }
        state.RegisterTypePath(path, type);
    }

    public void AddMethod(string name, delegate* unmanaged[Cdecl]<IntPtr, int> f, int nargs, int nres) => Add(Method, name, f, nargs, nres);

    public void AddGetter(string name, delegate* unmanaged[Cdecl]<IntPtr, int> f) => Add(Getter, name, f, 1, 1);

    public void AddSetter(string name, delegate* unmanaged[Cdecl]<IntPtr, int> f) => Add(Setter, name, f, 2, 0);

    public void AddStaticMethod(string name, delegate* unmanaged[Cdecl]<IntPtr, int> f, int nargs, int nres) => Add(Static, name, f, nargs, nres);

    public void AddStaticGetter(string name, delegate* unmanaged[Cdecl]<IntPtr, int> f) => Add(StaticGetter, name, f, 0, 1);

    public void AddStaticSetter(string name, delegate* unmanaged[Cdecl]<IntPtr, int> f) => Add(StaticSetter, name, f, 1, 0);

    /// <summary>Indexer read for keys that are not members; <paramref name="numericKeys"/> limits it to numbers.</summary>
    public void AddIndexGetter(delegate* unmanaged[Cdecl]<IntPtr, int> f, bool numericKeys) =>
        Add(IndexGetter, numericKeys ? "number" : "any", f, 2, 1);

    public void AddIndexSetter(delegate* unmanaged[Cdecl]<IntPtr, int> f, bool numericKeys) =>
        Add(IndexSetter, numericKeys ? "number" : "any", f, 3, 0);

    private void Add(int kind, string name, delegate* unmanaged[Cdecl]<IntPtr, int> f, int nargs, int nres) =>
        _members.Add(new Member(kind, name, (nint)f, nargs, nres));

    private void AddNow(Member member)
    {
        var L = _state.Handle;
        var top = LuaApi.GetTop(L);
        try
        {
            _state.PushKernelFunction("member\0"u8);
            LuaMarshal.PushString(L, _path);
            LuaApi.PushInteger(L, member.Kind);
            LuaMarshal.PushString(L, member.Name);
            LuaCallback.PushFunction(L, (delegate* unmanaged[Cdecl]<IntPtr, int>)member.Function, nested: member.Kind is not (Method or Static));
            LuaApi.PushInteger(L, member.NArgs);
            LuaApi.PushInteger(L, member.NResults);
            _state.Call(6, 0);
        }
        finally
        {
            LuaApi.SetTop(L, top);
        }
    }

    private static void PushArray(IntPtr L, int count, Action<int> push)
    {
        LuaApi.CreateTable(L, count, 0);
        for (var i = 0; i < count; i++)
        {
            push(i);
            LuaApi.RawSetI(L, -2, i + 1);
        }
    }
}
