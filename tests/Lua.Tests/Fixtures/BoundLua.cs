/*
 * Builds the shared fixture: an engine host, a Lua state with both catalogues registered, and a
 * Probe component published as the global probe. Dispose closes the Lua state before the host.
 */
using Engine.Core;
using Engine.Hosting;
using Lua.Binding;

namespace Lua.Tests.Fixtures;

/// <summary>An engine host with a Lua state that has the platform and test catalogues bound.</summary>
internal sealed class BoundLua : IDisposable
{
    public BoundLua(LuaStateOptions? options = null)
    {
        Host = new EngineHost();
        State = new LuaState(options);
        PlatformBindings.Register(State);
        Generated.LuaCatalogueBindings.Register(State);
        Node = new GameObject("probe");
        Probe = Node.AddComponent<Probe>();
        State.SetGlobal("probe", Probe);
    }

    public EngineHost Host { get; }
    public LuaState State { get; }
    public GameObject Node { get; }
    public Probe Probe { get; }

    /// <summary>
    /// Prefixes "return", so only expressions work; further results are dropped, and no result
    /// gives null.
    /// </summary>
    public object? Eval(string expression) => State.DoString("return " + expression).FirstOrDefault();

    public void Dispose()
    {
        State.Dispose();
        Host.Dispose();
    }
}
