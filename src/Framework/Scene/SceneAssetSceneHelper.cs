/*
 * Turns a loaded SceneAsset into root nodes by passing the optional resolver to its Load; an asset
 * of another type raises a FrameworkException naming that type.
 */
using Engine.Core;
using Engine.Serialization;

namespace Framework.Scene;

/// <summary>Builds scenes from the engine's scene assets.</summary>
public sealed class SceneAssetSceneHelper(IAssetResolver? assets = null) : ISceneHelper
{
    public IReadOnlyList<GameObject> InstantiateScene(string sceneAssetName, object sceneAsset) =>
        sceneAsset is SceneAsset scene
            ? scene.Load(assets)
            : throw new FrameworkException($"Scene asset '{sceneAssetName}' is a {sceneAsset.GetType().Name}, not a scene.");
}
