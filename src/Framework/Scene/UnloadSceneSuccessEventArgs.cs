/*
 * Reports an unloaded scene by its asset name, together with the caller's data; Create sets both
 * on an instance from the inherited Acquire, and Clear puts them back to their initial values.
 */
using Framework.Event;

namespace Framework.Scene;

/// <summary>A scene has been unloaded.</summary>
public sealed class UnloadSceneSuccessEventArgs : FrameworkEventArgs<UnloadSceneSuccessEventArgs>
{
    public string SceneAssetName { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static UnloadSceneSuccessEventArgs Create(string sceneAssetName, object? userData)
    {
        var e = Acquire();
        e.SceneAssetName = sceneAssetName;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        UserData = null;
    }
}
