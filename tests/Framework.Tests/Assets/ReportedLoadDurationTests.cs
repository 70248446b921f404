/*
 * Checks that the duration carried by the scene and dictionary success events is the one the asset
 * loader reported, not one the components measured themselves. A wrapper around a loose-file
 * loader replaces the duration in the success callback with a fixed value, and both components
 * load through that wrapper. A stub scene helper and a stub parser accept whatever they are given,
 * so the two loads succeed and their events can be collected from the bus.
 */
using Engine.Core;
using Engine.Hosting;
using Framework.Assets;
using Framework.Event;
using Framework.Localization;
using Framework.Resource;
using Framework.Scene;
using Framework.Tests.Core;

namespace Framework.Tests.Assets;

public sealed class ReportedLoadDurationTests
{
    /// <summary>
    /// 0.25 has an exact binary form and is only passed along, so the test can compare floats
    /// without a tolerance.
    /// </summary>
    private const float LoaderSeconds = 0.25f;

    /// <summary>Serves a loader's assets, reporting every load as taking <see cref="LoaderSeconds"/>.</summary>
    private sealed class FixedDurationLoader(IAssetLoader inner) : IAssetLoader
    {
        /// <summary>
        /// The with expression copies the callbacks and swaps only Success, so the other callbacks
        /// reach the inner loader unchanged. The lambda still calls the caller's own Success,
        /// dropping the measured third argument.
        /// </summary>
        public void LoadAsset(string assetName, Type? assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null) =>
            inner.LoadAsset(assetName, assetType, priority, callbacks with { Success = (name, asset, _, data) => callbacks.Success(name, asset, LoaderSeconds, data) }, userData);

        public void UnloadAsset(object asset) => inner.UnloadAsset(asset);

        public bool HasAsset(string assetName) => inner.HasAsset(assetName);

        public byte[]? ReadAssetBytes(string assetName) => inner.ReadAssetBytes(assetName);
    }

    private sealed class OneRootSceneHelper : ISceneHelper
    {
        public IReadOnlyList<GameObject> InstantiateScene(string sceneAssetName, object sceneAsset) => [new GameObject(sceneAssetName)];
    }

    private sealed class AcceptingParser : IDictionaryParser
    {
        /// <summary>
        /// Returning true without parsing is enough for the read to count as a success and raise
        /// its event.
        /// </summary>
        public bool ParseData(LocalizationComponent localization, string dictionaryString, object? userData) => true;
    }

    [Fact]
    public void Components_report_the_loaders_duration_of_a_load()
    {
        using var host = new EngineHost();
        using var content = new TempContent().Write("Scenes/Arena.txt", "arena").Write("Dict/en.txt", "a=b");
        var loader = new FixedDurationLoader(new LooseFileAssetLoader(content.Root));
        var root = new GameObject("Framework");
        var bus = root.AddComponent<EventComponent>();
        var scenes = root.AddComponent<SceneComponent>();
        scenes.AssetLoader = loader;
        scenes.SceneHelper = new OneRootSceneHelper();
        var localization = root.AddComponent<LocalizationComponent>();
        localization.AssetLoader = loader;
        localization.DictionaryParser = new AcceptingParser();
        var durations = new List<(string, float)>();
        bus.Subscribe(LoadSceneSuccessEventArgs.EventId, (_, e) => durations.Add(("scene", ((LoadSceneSuccessEventArgs)e).Duration)));
        bus.Subscribe(LoadDictionarySuccessEventArgs.EventId, (_, e) => durations.Add(("dictionary", ((LoadDictionarySuccessEventArgs)e).Duration)));

        scenes.LoadScene("Scenes/Arena.txt");
        localization.ReadData("Dict/en.txt");
        host.RunFrames(2);

        // Tuples sort by their first item, so "dictionary" comes before "scene" whichever load
        // finishes first.
        Assert.Equal([("dictionary", LoaderSeconds), ("scene", LoaderSeconds)], durations.Order());
    }
}
