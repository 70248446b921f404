/*
 * Tracks each scene by asset name through two states, loading and loaded. LoadScene records the
 * name and asks the asset loader for the asset; the loader's callback then has the scene helper
 * build the root nodes and moves the name to the loaded table, or reports a failure. UnloadScene
 * and OnDestroy destroy the roots and hand the asset back to the loader it came from. A name is in
 * at most one of the two collections, and names are compared ordinally, so case matters.
 */
using Engine.Core;
using Engine.Logging;
using Framework.Resource;

namespace Framework.Scene;

/// <summary>
/// Loads scene assets additively (their root nodes join the running world) and unloads them, reporting
/// load success, failure and progress and unload success on the event bus.
/// </summary>
public sealed class SceneComponent : FrameworkComponent
{
    private readonly Dictionary<string, LoadedScene> _loaded = new(StringComparer.Ordinal);
    /// <summary>
    /// Also serves as the cancel signal: a callback whose name is no longer in here drops its
    /// result.
    /// </summary>
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);
    private IAssetLoader? _assetLoader;
    private ISceneHelper _sceneHelper = new SceneAssetSceneHelper();

    /// <summary>Builds scenes from loaded scene assets; the engine's scene assets by default.</summary>
    public ISceneHelper SceneHelper
    {
        get => _sceneHelper;
        set => _sceneHelper = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IAssetLoader AssetLoader
    {
        // The looked-up loader is not stored, so without an assigned one each read searches again.
        get => _assetLoader ?? AssetLoaderLookup.Find("The scene component");
        set => _assetLoader = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool SceneIsLoaded(string sceneAssetName) => _loaded.ContainsKey(sceneAssetName);

    public bool SceneIsLoading(string sceneAssetName) => _loading.Contains(sceneAssetName);

    /// <summary>
    /// Returns a copy, so callers may load or unload scenes while walking through it.
    /// </summary>
    public string[] GetLoadedSceneAssetNames() => _loaded.Keys.ToArray();

    public string[] GetLoadingSceneAssetNames() => _loading.ToArray();

    /// <summary>The root nodes of a loaded scene.</summary>
    public IReadOnlyList<GameObject> GetSceneRoots(string sceneAssetName) =>
        _loaded.TryGetValue(sceneAssetName, out var scene) ? scene.Roots : throw new FrameworkException($"Scene asset '{sceneAssetName}' is not loaded.");

    /// <summary>Starts loading; a scene that is loaded or loading already is an error at once.</summary>
    public void LoadScene(string sceneAssetName, int priority = 0, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneAssetName);
        if (SceneIsLoaded(sceneAssetName)) throw new FrameworkException($"Scene asset '{sceneAssetName}' is already loaded.");
        if (SceneIsLoading(sceneAssetName)) throw new FrameworkException($"Scene asset '{sceneAssetName}' is being loaded.");
        // Helper and loader are held in locals, so replacing either property during the load does
        // not affect this request, and the asset goes back to the loader that supplied it.
        var helper = SceneHelper;
        _loading.Add(sceneAssetName);
        var loader = AssetLoader;
        loader.LoadAsset(sceneAssetName, null, priority, new LoadAssetCallbacks(
            (name, asset, duration, data) =>
            {
                // Remove yields false once OnDestroy has emptied the set. The asset has still been
                // loaded for this request, so its reference is given back before leaving, and no
                // event is fired.
                if (!_loading.Remove(name) || !IsAlive)
                {
                    loader.UnloadAsset(asset);
                    return;
                }
                IReadOnlyList<GameObject> roots;
                try
                {
                    roots = helper.InstantiateScene(name, asset);
                }
                catch (Exception e)
                {
                    // Without roots there will be no LoadedScene to release the asset later, so it
                    // is released here. The name has already left _loading, so the scene can be
                    // requested again.
                    loader.UnloadAsset(asset);
                    Fail(name, $"Cannot instantiate scene '{name}': {e.Message}", data);
                    return;
                }
                // Registered before the events, so a listener already finds the scene loaded.
                // Progress 1 is the only progress value this component reports, directly followed
                // by success.
                _loaded.Add(name, new LoadedScene(asset, roots, loader));
                EventReporter.Fire(LoadSceneUpdateEventArgs.Create(name, 1f, data), this);
                EventReporter.Fire(LoadSceneSuccessEventArgs.Create(name, duration, data), this);
            },
            (name, status, error, data) =>
            {
                // A failure arriving after OnDestroy finds no name to remove and stays silent.
                if (_loading.Remove(name)) Fail(name, $"Load scene failure ({status}): {error}", data);
            }),
            userData);
    }

    /// <summary>Destroys the scene's root nodes (at the end of the frame) and releases its asset.</summary>
    public void UnloadScene(string sceneAssetName, object? userData = null)
    {
        // A running load cannot be cancelled through this method; the caller has to wait for its
        // outcome.
        if (SceneIsLoading(sceneAssetName)) throw new FrameworkException($"Scene asset '{sceneAssetName}' is being loaded.");
        if (!_loaded.Remove(sceneAssetName, out var scene)) throw new FrameworkException($"Scene asset '{sceneAssetName}' is not loaded.");
        scene.Release();
        EventReporter.Fire(UnloadSceneSuccessEventArgs.Create(sceneAssetName, userData), this);
    }

    protected override void OnDestroy()
    {
        // Scenes released here raise no unload event, unlike those going through UnloadScene.
        foreach (var scene in _loaded.Values) scene.Release();
        _loaded.Clear();
        // Makes callbacks still under way discard their assets.
        _loading.Clear();
        base.OnDestroy();
    }

    private void Fail(string sceneAssetName, string error, object? userData)
    {
        Log.Warning($"Load scene '{sceneAssetName}' failed: {error}");
        EventReporter.Fire(LoadSceneFailureEventArgs.Create(sceneAssetName, error, userData), this);
    }

    /// <summary>
    /// Keeps the asset and its loader together with the roots built from it, so one Release call
    /// undoes the whole load; it is called once, as the entry leaves _loaded.
    /// </summary>
    private sealed class LoadedScene(object asset, IReadOnlyList<GameObject> roots, IAssetLoader loader)
    {
        public IReadOnlyList<GameObject> Roots { get; } = roots;

        public void Release()
        {
            foreach (var root in Roots) EngineObject.Destroy(root);
            loader.UnloadAsset(asset);
        }
    }
}
