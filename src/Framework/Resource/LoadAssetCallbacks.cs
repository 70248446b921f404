namespace Framework.Resource;

/// <summary>Called on the main thread when an asset has loaded.</summary>
public delegate void LoadAssetSuccessCallback(string assetName, object asset, float durationSeconds, object? userData);

/// <summary>Called on the main thread when an asset could not be loaded.</summary>
public delegate void LoadAssetFailureCallback(string assetName, LoadResourceStatus status, string errorMessage, object? userData);

/// <summary>The callbacks of one asset load.</summary>
public sealed record LoadAssetCallbacks(LoadAssetSuccessCallback Success, LoadAssetFailureCallback? Failure = null);
