/*
 * Carries the progress of a scene's dependency assets to event listeners. Create takes an instance
 * from Acquire and fills it, and Clear returns it to its empty state; the private setters leave
 * those two methods as the only writers.
 */
using Framework.Event;

namespace Framework.Scene;

/// <summary>A dependency asset of a loading scene has loaded.</summary>
public sealed class LoadSceneDependencyAssetEventArgs : FrameworkEventArgs<LoadSceneDependencyAssetEventArgs>
{
    public string SceneAssetName { get; private set; } = string.Empty;

    public string DependencyAssetName { get; private set; } = string.Empty;

    public int LoadedCount { get; private set; }

    public int TotalCount { get; private set; }

    public object? UserData { get; private set; }

    public static LoadSceneDependencyAssetEventArgs Create(string sceneAssetName, string dependencyAssetName, int loadedCount, int totalCount, object? userData)
    {
        var e = Acquire();
        e.SceneAssetName = sceneAssetName;
        e.DependencyAssetName = dependencyAssetName;
        e.LoadedCount = loadedCount;
        e.TotalCount = totalCount;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Resets what Create sets; a property added to one belongs in the other too, or a stale value
    /// or UserData reference could linger.
    /// </summary>
    public override void Clear()
    {
        SceneAssetName = string.Empty;
        DependencyAssetName = string.Empty;
        LoadedCount = 0;
        TotalCount = 0;
        UserData = null;
    }
}
