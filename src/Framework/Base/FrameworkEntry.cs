using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Logging;
using Framework.ReferencePools;
using Framework.Resource;

namespace Framework;

/// <summary>
/// The component registry of the running world and the framework's shutdown (quit or restart).
/// Components are the behaviours on the start scene's root node; each world has its own registry.
/// </summary>
public static class FrameworkEntry
{
    private static readonly ConditionalWeakTable<World, Registry> s_registries = new();

    /// <summary>The framework component of that type (or derived from it) in the current world; null when absent.</summary>
    public static T? GetComponent<T>() where T : class => GetComponent(typeof(T)) as T;

    /// <summary>The framework component assignable to <paramref name="type"/>; null when absent.</summary>
    public static Component? GetComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        foreach (var component in RegistryFor(World.Current).Components)
            if (type.IsInstanceOfType(component)) return component;
        return null;
    }

    /// <summary>Components registered in the current world, in registration order.</summary>
    public static IReadOnlyList<FrameworkComponent> Components => RegistryFor(World.Current).Components;

    /// <summary>
    /// The asset loader that framework components use when none is set on them (the resource manager, or the
    /// loose-file loader in editor-resource mode). Cleared by a restart; the start scene sets it again.
    /// </summary>
    public static IAssetLoader? AssetLoader
    {
        get => RegistryFor(World.Current).AssetLoader;
        set => RegistryFor(World.Current).AssetLoader = value;
    }

    /// <summary>
    /// Builds the start scene (its root node with the framework and shell components). A restart destroys every
    /// node of the world and calls it again; set it once, before the first restart.
    /// </summary>
    public static void SetStartSceneLoader(Action<World> loadStartScene)
    {
        ArgumentNullException.ThrowIfNull(loadStartScene);
        RegistryFor(World.Current).StartSceneLoader = loadStartScene;
    }

    /// <summary>True while a requested restart or quit has not been carried out yet.</summary>
    public static bool IsShuttingDown => RegistryFor(World.Current).PendingShutdown != ShutdownType.None;

    /// <summary>
    /// Ends the framework. Restart and quit are carried out after the current frame's updates (on the main
    /// thread queue), so the caller's own hook finishes first; <see cref="ShutdownType.None"/> tears down now.
    /// </summary>
    public static void Shutdown(ShutdownType shutdownType)
    {
        var world = World.Current;
        var registry = RegistryFor(world);
        Log.Info($"Shutdown game framework ({shutdownType})...");
        switch (shutdownType)
        {
            case ShutdownType.None:
                TearDown(world);
                return;
            case ShutdownType.Restart when registry.StartSceneLoader == null:
                throw new FrameworkException("Cannot restart: no start scene loader is set (FrameworkEntry.SetStartSceneLoader).");
        }
        if (registry.PendingShutdown != ShutdownType.None) return;
        registry.PendingShutdown = shutdownType;
        world.MainThread.Post(() => CompleteShutdown(world, registry));
    }

    private static void CompleteShutdown(World world, Registry registry)
    {
        var type = registry.PendingShutdown;
        registry.PendingShutdown = ShutdownType.None;
        world.MakeCurrent();
        if (type == ShutdownType.Quit)
        {
            // Quitting listeners (the game's quit callback, the channel SDK) run while the world still stands.
            world.App.Quit();
            TearDown(world);
            return;
        }
        TearDown(world);
        registry.StartSceneLoader!(world);
    }

    private static void TearDown(World world)
    {
        RegistryFor(world).AssetLoader = null;
        world.DestroyAll();
        ReferencePool.ClearAll();
    }

    internal static void Register(FrameworkComponent component)
    {
        var registry = RegistryFor(component.GameObject.World);
        foreach (var existing in registry.Components)
            if (existing.GetType() == component.GetType())
                throw new FrameworkException($"Framework component type '{component.GetType().FullName}' already exists.");
        registry.Components.Add(component);
    }

    internal static void Unregister(FrameworkComponent component) =>
        RegistryFor(component.GameObject.World).Components.Remove(component);

    private static Registry RegistryFor(World world) => s_registries.GetValue(world, static _ => new Registry());

    private sealed class Registry
    {
        public List<FrameworkComponent> Components { get; } = new();

        public Action<World>? StartSceneLoader { get; set; }

        public IAssetLoader? AssetLoader { get; set; }

        public ShutdownType PendingShutdown { get; set; }
    }
}
