/*
 * Reports how far a scene load has come. Create fills an instance from Acquire and Clear empties
 * it; the progress value is stored as given, so keeping it in range is up to the caller.
 */
using Framework.Event;

namespace Framework.Scene;

/// <summary>Loading progress of a scene.</summary>
public sealed class LoadSceneUpdateEventArgs : FrameworkEventArgs<LoadSceneUpdateEventArgs>
{
    public string SceneAssetName { get; private set; } = string.Empty;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    public object? UserData { get; private set; }

    public static LoadSceneUpdateEventArgs Create(string sceneAssetName, float progress, object? userData)
    {
        var e = Acquire();
        e.SceneAssetName = sceneAssetName;
        e.Progress = progress;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Mirrors Create: whatever is assigned there is reset here.
    /// </summary>
    public override void Clear()
    {
        SceneAssetName = string.Empty;
        Progress = 0f;
        UserData = null;
    }
}
