namespace Lua.Binding;

/// <summary>Registers the platform types of this assembly's catalogue (engine, framework, tweens, runtime).</summary>
public static class PlatformBindings
{
    public static void Register(LuaState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        LuaDelegateFactory.Initialize();
        Generated.LuaCatalogueBindings.Register(state);
        ArrayIndexer.Register(state);
    }
}
