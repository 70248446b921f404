/*
 * Carries the scene name and the caller's data of a failed unload. Create fills an instance taken
 * from ReferencePool, and Clear drops both values so that a reused instance keeps nothing from its
 * last event.
 */
using Framework.Event;
using Framework.ReferencePools;

namespace Framework.Scene;

/// <summary>A scene could not be unloaded.</summary>
public sealed class UnloadSceneFailureEventArgs : FrameworkEventArgs
{
    /// <summary>
    /// Fixed within one run of the process only, so it is not fit for storing.
    /// </summary>
    public static readonly int EventId = typeof(UnloadSceneFailureEventArgs).GetHashCode();

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static UnloadSceneFailureEventArgs Create(string sceneAssetName, object? userData)
    {
        var e = ReferencePool.Acquire<UnloadSceneFailureEventArgs>();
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
