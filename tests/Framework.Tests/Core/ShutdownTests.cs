/*
 * Covers how the framework shuts down, restarts, rejects duplicates and controls game speed.
 * Shutdown requests only set a flag at first; the teardown happens in the next host frame, so the
 * tests check the state both before and after RunFrame. LoadStartScene serves as the first scene
 * build and as the registered loader that a restart calls again.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Framework.Event;
using Framework.ReferencePools;

namespace Framework.Tests.Core;

/// <summary>
/// Test classes in the same collection do not run in parallel, which matters because the
/// framework's registry is static.
/// </summary>
[Collection(nameof(ReferencePool))]
public sealed class ShutdownTests
{
    private static int s_startSceneLoads;

    /// <summary>
    /// Builds two roots and two framework components, the numbers the restart test expects to find
    /// again.
    /// </summary>
    private static void LoadStartScene(World world)
    {
        s_startSceneLoads++;
        var root = new GameObject("Framework");
        root.AddComponent<BaseComponent>();
        root.AddComponent<EventComponent>();
        new GameObject("Other scene node");
    }

    [Fact]
    public void Restart_destroys_every_node_and_builds_a_new_root_while_statics_survive()
    {
        using var host = new EngineHost();
        s_startSceneLoads = 0;
        FrameworkEntry.SetStartSceneLoader(LoadStartScene);
        LoadStartScene(host.World);
        host.RunFrame();
        var oldBase = FrameworkEntry.GetComponent<BaseComponent>()!;
        var oldBus = FrameworkEntry.GetComponent<EventComponent>()!;
        // Gives the old bus a subscription, so the Count(1) of 0 later shows that nothing carried
        // over to the new one.
        oldBus.Subscribe(1, (_, _) => { });
        FrameworkEntry.AssetLoader = new Framework.Assets.LooseFileAssetLoader(Path.GetTempPath());

        oldBase.Shutdown(ShutdownType.Restart);
        Assert.True(FrameworkEntry.IsShuttingDown);
        Assert.True(oldBase.IsAlive); // carried out after the caller's frame step
        host.RunFrame();

        Assert.False(FrameworkEntry.IsShuttingDown);
        // One load from the direct call above and one from the restart.
        Assert.Equal(2, s_startSceneLoads);
        Assert.False(oldBase.IsAlive);
        var newBus = FrameworkEntry.GetComponent<EventComponent>();
        Assert.NotNull(newBus);
        Assert.NotSame(oldBus, newBus);
        Assert.Equal(0, newBus.Count(1));
        Assert.Null(FrameworkEntry.AssetLoader);
        // Two roots, not four: the old ones, including the plain node outside the framework, are
        // gone before the loader's new ones are counted.
        Assert.Equal(2, host.World.Roots.Count);
        Assert.Equal(2, FrameworkEntry.Components.Count);
        Assert.False(host.ShouldStop);
    }

    [Fact]
    public void Quit_raises_quitting_while_the_world_stands_then_tears_down_and_asks_the_application_to_exit()
    {
        using var host = new EngineHost();
        using var log = new LogCapture();
        LoadStartScene(host.World);
        host.RunFrame();
        var seen = new List<string>();
        // Throws on purpose and is registered first: the next listener must still run and the
        // exception must end up in the log.
        host.World.App.Quitting += () => throw new InvalidOperationException("a broken listener");
        // Records the world as it is while the event is raised; a teardown that came too early
        // would show fewer roots or a dead component.
        host.World.App.Quitting += () => seen.Add($"base alive: {FrameworkEntry.GetComponent<BaseComponent>() is { IsAlive: true }}, roots: {host.World.Roots.Count}");

        FrameworkEntry.Shutdown(ShutdownType.Quit);
        Assert.Empty(seen); // carried out after the frame's updates
        host.RunFrame();

        Assert.Equal([$"base alive: True, roots: {2}"], seen);
        Assert.True(log.Contains("a broken listener"));
        host.World.App.Quit();
        Assert.Single(seen); // raised once
        Assert.True(host.ShouldStop);
        Assert.Empty(host.World.Roots);
        Assert.Null(FrameworkEntry.GetComponent<BaseComponent>());
    }

    [Fact]
    public void Restart_without_a_start_scene_loader_and_duplicate_components_are_errors()
    {
        using var host = new EngineHost();
        using var log = new LogCapture();
        var root = new GameObject("Framework");
        root.AddComponent<BaseComponent>();

        // Without a loader the restart is refused at once, in the call itself, rather than in the
        // next frame.
        Assert.Throws<FrameworkException>(() => FrameworkEntry.Shutdown(ShutdownType.Restart));
        // The duplicate does not throw here: it is logged, and the first component stays the
        // registered one.
        new GameObject("Second").AddComponent<BaseComponent>();
        Assert.True(log.Contains("already exists"));
        Assert.Single(FrameworkEntry.Components);
        Assert.Same(root.GetComponent<BaseComponent>(), FrameworkEntry.GetComponent<FrameworkComponent>());
    }

    [Fact]
    public void Game_speed_pauses_and_resumes_to_the_previous_speed()
    {
        using var host = new EngineHost();
        var baseComponent = new GameObject("Framework").AddComponent<BaseComponent>();
        // A speed other than 1 shows that resuming restores the previous value and not the normal
        // one.
        baseComponent.GameSpeed = 2f;

        baseComponent.PauseGame();
        Assert.True(baseComponent.IsGamePaused);
        Assert.Equal(0f, host.World.Time.TimeScale);
        baseComponent.ResumeGame();
        Assert.Equal(2f, baseComponent.GameSpeed);
        baseComponent.ResetNormalGameSpeed();
        Assert.True(baseComponent.IsNormalGameSpeed);
    }
}
