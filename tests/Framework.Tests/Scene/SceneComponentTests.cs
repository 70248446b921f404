/*
 * Runs SceneComponent through a load, a failed load and an unload inside a real host.
 * LineSceneHelper turns a text asset into root objects, and the event bus writes outcomes into one
 * list, so both their content and order can be compared. Requests are made first and take effect
 * when frames run.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Serialization;
using Framework.Assets;
using Framework.Event;
using Framework.Scene;
using Framework.Tests.Core;

namespace Framework.Tests.Scene;

public sealed class SceneComponentTests
{
    /// <summary>One root node per line of the scene text.</summary>
    private sealed class LineSceneHelper : ISceneHelper
    {
        /// <summary>
        /// "Arena\nLights" becomes two root objects with those names; ToList creates them once, so
        /// later enumeration does not make new ones.
        /// </summary>
        public IReadOnlyList<GameObject> InstantiateScene(string sceneAssetName, object sceneAsset) =>
            ((TextAsset)sceneAsset).Text.Split('\n').Select(line => new GameObject(line)).ToList();
    }

    [Fact]
    public void Scenes_load_additively_report_on_the_bus_and_unload_their_roots()
    {
        using var host = new EngineHost();
        using var content = new TempContent().Write("Scenes/Fight.lines", "Arena\nLights");
        var root = new GameObject("Framework");
        var bus = root.AddComponent<EventComponent>();
        var scenes = root.AddComponent<SceneComponent>();
        var loader = new LooseFileAssetLoader(content.Root);
        FrameworkEntry.AssetLoader = loader; // the world's default loader serves components that have none of their own
        scenes.SceneHelper = new LineSceneHelper();
        var events = new List<string>();
        bus.Subscribe(LoadSceneSuccessEventArgs.EventId, (_, e) => events.Add($"loaded {((LoadSceneSuccessEventArgs)e).SceneAssetName} {((LoadSceneSuccessEventArgs)e).UserData}"));
        bus.Subscribe(LoadSceneFailureEventArgs.EventId, (_, e) => events.Add($"failed {((LoadSceneFailureEventArgs)e).SceneAssetName}"));
        bus.Subscribe(UnloadSceneSuccessEventArgs.EventId, (_, e) => events.Add($"unloaded {((UnloadSceneSuccessEventArgs)e).SceneAssetName}"));

        scenes.LoadScene("Scenes/Fight.lines", 60, "u");
        // No frame has run yet, so this shows that a scene still being loaded already counts as
        // taken.
        Assert.Throws<FrameworkException>(() => scenes.LoadScene("Scenes/Fight.lines"));
        // A missing asset does not throw here; it is reported later as a failure event.
        scenes.LoadScene("Scenes/Missing.lines");
        host.RunFrames(2);

        Assert.Equal(["loaded Scenes/Fight.lines u", "failed Scenes/Missing.lines"], events);
        Assert.True(scenes.SceneIsLoaded("Scenes/Fight.lines"));
        var roots = scenes.GetSceneRoots("Scenes/Fight.lines");
        Assert.Equal(["Arena", "Lights"], roots.Select(r => r.Name));
        // The three roots are Framework, Arena and Lights, which shows the load left the existing
        // object in place.
        Assert.Equal(3, host.World.Roots.Count);

        scenes.UnloadScene("Scenes/Fight.lines");
        // The first unload is still pending, and asking again before the next frame is an error.
        Assert.Throws<FrameworkException>(() => scenes.UnloadScene("Scenes/Fight.lines"));
        host.RunFrame();
        Assert.All(roots, r => Assert.False(r.IsAlive));
        Assert.Equal("unloaded Scenes/Fight.lines", events[^1]);
        Assert.Equal(0, loader.LoadedAssetCount);
    }
}
