using Framework.Event;
using Framework.ReferencePools;

namespace Framework.Scene;

/// <summary>A scene failed to load.</summary>
public sealed class LoadSceneFailureEventArgs : FrameworkEventArgs
{
    public static readonly int EventId = typeof(LoadSceneFailureEventArgs).GetHashCode();

    public override int Id => EventId;

    public string SceneAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static LoadSceneFailureEventArgs Create(string sceneAssetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneFailureEventArgs>();
        e.SceneAssetName = sceneAssetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SceneAssetName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
