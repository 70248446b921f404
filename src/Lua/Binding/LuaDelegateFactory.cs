/*
 * Keeps a process-wide table from delegate type to a maker that wraps a LuaFunction in a delegate
 * of that type. Register fills it, Initialize adds a fixed set of shapes, and LuaMarshal calls
 * Create when Lua passes a function where a delegate is expected. Lookup is by exact type with no
 * fallback, so a type must be registered before Create is asked for it.
 */
namespace Lua.Binding;

/// <summary>
/// Turns Lua functions into delegates. Generated bindings register every delegate type their catalogue uses;
/// <see cref="Initialize"/> adds the common action and function shapes. A delegate over a released function
/// does nothing (and returns the default).
/// </summary>
public static class LuaDelegateFactory
{
    private static readonly Dictionary<Type, Func<LuaFunction, Delegate>> s_makers = [];
    /// <summary>
    /// Guards s_makers, since a plain Dictionary does not allow reads during a write.
    /// </summary>
    private static readonly Lock s_lock = new();

    public static void Register<T>(Func<LuaFunction, T> maker) where T : Delegate
    {
        // A later maker for the same type replaces the earlier one, so registering twice does not
        // throw.
        lock (s_lock) s_makers[typeof(T)] = maker;
    }

    public static bool IsRegistered(Type delegateType)
    {
        lock (s_lock) return s_makers.ContainsKey(delegateType);
    }

    public static T Create<T>(LuaFunction function) where T : Delegate => (T)Create(typeof(T), function);

    public static Delegate Create(Type delegateType, LuaFunction function)
    {
        ArgumentNullException.ThrowIfNull(function);
        Func<LuaFunction, Delegate>? maker;
        // Only the lookup holds the lock; the maker runs after it is released.
        lock (s_lock) s_makers.TryGetValue(delegateType, out maker);
        return maker == null
            ? throw new ArgumentException($"no Lua delegate maker for {delegateType}; add the type to a binding catalogue")
            : maker(function);
    }

    /// <summary>Registers the common shapes: actions and functions of up to four arguments of basic types.</summary>
    public static void Initialize()
    {
        // The outer lambda runs once per Create, the inner one per invocation, so IsAlive is
        // tested at call time and a delegate kept after its function's release turns into a no-op.
        Register<Action>(f => () => { if (f.IsAlive) f.Call(); });
        Register<Action<bool>>(f => a => { if (f.IsAlive) f.Call(a); });
        Register<Action<int>>(f => a => { if (f.IsAlive) f.Call(a); });
        Register<Action<long>>(f => a => { if (f.IsAlive) f.Call(a); });
        Register<Action<float>>(f => a => { if (f.IsAlive) f.Call(a); });
        Register<Action<double>>(f => a => { if (f.IsAlive) f.Call(a); });
        Register<Action<string>>(f => a => { if (f.IsAlive) f.Call(a); });
        Register<Action<object>>(f => a => { if (f.IsAlive) f.Call(a); });
        Register<Action<byte[]>>(f => a => { if (f.IsAlive) f.Call(a); });
        Register<Action<Engine.Core.GameObject>>(f => a => { if (f.IsAlive) f.Call(a); });
        Register<Action<int, int>>(f => (a, b) => { if (f.IsAlive) f.Call(a, b); });
        Register<Action<string, string>>(f => (a, b) => { if (f.IsAlive) f.Call(a, b); });
        Register<Action<object, object>>(f => (a, b) => { if (f.IsAlive) f.Call(a, b); });
        Register<Action<object, object, object>>(f => (a, b, c) => { if (f.IsAlive) f.Call(a, b, c); });
        Register<Action<object, object, object, object>>(f => (a, b, c, d) => { if (f.IsAlive) f.Call(a, b, c, d); });
        // The short circuit gives false for a released function; the shapes below give 0 or null.
        Register<Func<bool>>(f => () => f.IsAlive && f.Invoke<bool>());
        Register<Func<int>>(f => () => f.IsAlive ? f.Invoke<int>() : 0);
        Register<Func<float>>(f => () => f.IsAlive ? f.Invoke<float>() : 0f);
        // Nullable annotations do not exist at run time, so this entry also serves Func<string>.
        Register<Func<string?>>(f => () => f.IsAlive ? f.Invoke<string?>() : null);
        Register<Func<object?>>(f => () => f.IsAlive ? f.Invoke<object?>() : null);
        Register<Func<int, int>>(f => a => f.IsAlive ? f.Invoke<int, int>(a) : 0);
        Register<Func<object, object?>>(f => a => f.IsAlive ? f.Invoke<object, object?>(a) : null);
    }
}
