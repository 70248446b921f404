using Framework.Event;
using Framework.ReferencePools;

namespace Framework.Scene;

/// <summary>Loading progress of a scene.</summary>
public sealed class LoadSceneUpdateEventArgs : FrameworkEventArgs
{
    public static readonly int EventId = typeof(LoadSceneUpdateEventArgs).GetHashCode();

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    public object? UserData { get; private set; }

    public static LoadSceneUpdateEventArgs Create(string sceneAssetName, float progress, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneUpdateEventArgs>();
        e.SceneAssetName = sceneAssetName;
        e.Progress = progress;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        Progress = 0f;
        UserData = null;
    }
}
