/*
 * Reports a finished scene load, with the duration passed on from the asset loader's callback.
 * Create fills an instance from Acquire and Clear empties it again.
 */
using Framework.Event;

namespace Framework.Scene;

/// <summary>A scene finished loading.</summary>
public sealed class LoadSceneSuccessEventArgs : FrameworkEventArgs<LoadSceneSuccessEventArgs>
{
    public string SceneAssetName { get; private set; } = string.Empty;

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static LoadSceneSuccessEventArgs Create(string sceneAssetName, float duration, object? userData)
    {
        var e = Acquire();
        e.SceneAssetName = sceneAssetName;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Must cover each property that Create assigns, including the reference in UserData.
    /// </summary>
    public override void Clear()
    {
        SceneAssetName = string.Empty;
        Duration = 0f;
        UserData = null;
    }
}
