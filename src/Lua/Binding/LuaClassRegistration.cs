using Lua.Native;

namespace Lua.Binding;

/// <summary>Registers one bound class in a state; called by generated bindings.</summary>
public sealed unsafe class LuaClassRegistration
{
    private const int Method = 0, Getter = 1, Setter = 2, Static = 3, StaticGetter = 4, StaticSetter = 5;
    private const int IndexGetter = 6, IndexSetter = 7;

    private readonly LuaState _state;
    private readonly string _path;

    private LuaClassRegistration(LuaState state, string path)
    {
        _state = state;
        _path = path;
    }

    /// <summary>Creates the class table at <paramref name="path"/>, inheriting from the nearest bound base type.</summary>
    public static LuaClassRegistration Begin(LuaState state, Type type, string path)
    {
        state.ThrowIfDisposed();
        var L = state.Handle;
        string? basePath = null;
        for (var t = type.BaseType; t != null && basePath == null; t = t.BaseType) basePath = state.PathOf(t);
        if (basePath == null && type != typeof(object)) basePath = state.PathOf(typeof(object));
        var top = LuaApi.GetTop(L);
        try
        {
            state.PushKernelFunction("class\0"u8);
            LuaMarshal.PushString(L, path);
            LuaMarshal.PushString(L, basePath);
            state.Call(2, 1);
            if (typeof(Delegate).IsAssignableFrom(type)) SetCallHandler(state, L);
            state.Objects.RegisterClass(type, LuaApi.Ref(L, LuaApi.RegistryIndex));
        }
        finally
        {
            LuaApi.SetTop(L, top);
        }
        state.RegisterTypePath(path, type);
        return new LuaClassRegistration(state, path);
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
    public static LuaClassRegistration Extend(LuaState state, Type type) =>
        new(state, state.PathOf(type) ?? throw new InvalidOperationException($"{type} is not bound; extensions need it bound first"));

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

    private void Add(int kind, string name, delegate* unmanaged[Cdecl]<IntPtr, int> f, int nargs, int nres)
    {
        var L = _state.Handle;
        var top = LuaApi.GetTop(L);
        try
        {
            _state.PushKernelFunction("member\0"u8);
            LuaMarshal.PushString(L, _path);
            LuaApi.PushInteger(L, kind);
            LuaMarshal.PushString(L, name);
            LuaCallback.PushFunction(L, f, nested: kind is not (Method or Static));
            LuaApi.PushInteger(L, nargs);
            LuaApi.PushInteger(L, nres);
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
