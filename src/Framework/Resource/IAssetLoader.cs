namespace Framework.Resource;

/// <summary>
/// Loads assets by name (for example "Assets/GameMain/Res/UI/Forms/Login.tpl") asynchronously, with callbacks
/// on the main thread. The resource manager implements it over resource packs; the loose-file loader over a
/// content folder (editor-resource mode and tests).
/// </summary>
public interface IAssetLoader
{
    /// <summary>Starts loading; exactly one of the callbacks is called later (never inside this call).</summary>
    void LoadAsset(string assetName, Type? assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null);

    /// <summary>Releases one reference taken by a successful load.</summary>
    void UnloadAsset(object asset);

    /// <summary>True when an asset of that name can be loaded.</summary>
    bool HasAsset(string assetName);

    /// <summary>The raw bytes of an asset, read synchronously (scripts); null when absent.</summary>
    byte[]? ReadAssetBytes(string assetName);
}
