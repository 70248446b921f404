/*
 * Reports a failed scene load together with the caller's own UserData. Create fills an instance
 * from Acquire, and Clear undoes exactly those assignments.
 */
using Framework.Event;

namespace Framework.Scene;

/// <summary>A scene failed to load.</summary>
public sealed class LoadSceneFailureEventArgs : FrameworkEventArgs<LoadSceneFailureEventArgs>
{
    public string SceneAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static LoadSceneFailureEventArgs Create(string sceneAssetName, string errorMessage, object? userData)
    {
        var e = Acquire();
        e.SceneAssetName = sceneAssetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Dropping UserData matters most here, since a kept reference would hold the caller's object
    /// in memory.
    /// </summary>
    public override void Clear()
    {
        SceneAssetName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
