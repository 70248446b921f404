using Engine.Core;

namespace Framework.Scene;

/// <summary>Builds the root nodes of a scene from its loaded scene asset (the engine's scene files).</summary>
public interface ISceneHelper
{
    IReadOnlyList<GameObject> InstantiateScene(string sceneAssetName, object sceneAsset);
}
