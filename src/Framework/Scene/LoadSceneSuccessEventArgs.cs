using Framework.Event;
using Framework.ReferencePools;

namespace Framework.Scene;

/// <summary>A scene finished loading.</summary>
public sealed class LoadSceneSuccessEventArgs : FrameworkEventArgs
{
    public static readonly int EventId = typeof(LoadSceneSuccessEventArgs).GetHashCode();

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static LoadSceneSuccessEventArgs Create(string sceneAssetName, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneSuccessEventArgs>();
        e.SceneAssetName = sceneAssetName;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        Duration = 0f;
        UserData = null;
    }
}
