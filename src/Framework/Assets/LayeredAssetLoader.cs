/*
 * Puts several asset loaders behind one, asking them in array order. A load picks its layer by
 * name and, on success, records under the asset object which layer served it. An unload receives
 * only the object, so it depends on that record.
 */
using Framework.Resource;

namespace Framework.Assets;

/// <summary>
/// Loads each asset from the first of its loaders that has it (the last one answers for names none has), and
/// returns unloads to the loader that served the asset.
/// </summary>
public sealed class LayeredAssetLoader : IAssetLoader
{
    private readonly IAssetLoader[] _layers;
    /// <summary>
    /// Keyed by object identity, so assets that compare equal keep separate counts.
    /// </summary>
    private readonly Dictionary<object, (IAssetLoader Layer, int Loads)> _servedBy = new(ReferenceEqualityComparer.Instance);

    public LayeredAssetLoader(params IAssetLoader[] layers)
    {
        if (layers.Length == 0) throw new ArgumentException("At least one loader is needed.", nameof(layers));
        _layers = layers;
    }

    public void LoadAsset(string assetName, Type? assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        var layer = LayerOf(assetName);
        // Only Success is wrapped, so a failed load reaches the caller uncounted.
        layer.LoadAsset(assetName, assetType, priority, callbacks with
        {
            Success = (name, asset, seconds, data) =>
            {
                // Recorded before the caller's callback, which may unload at once. Two loads of
                // one asset count 1, then 2; two unloads leave 1, then no entry.
                _servedBy[asset] = (layer, _servedBy.TryGetValue(asset, out var served) ? served.Loads + 1 : 1);
                callbacks.Success(name, asset, seconds, data);
            },
        }, userData);
    }

    public void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (!_servedBy.TryGetValue(asset, out var served))
            throw new FrameworkException($"Asset '{asset}' was not loaded by this loader or is already unloaded.");
        if (served.Loads == 1) _servedBy.Remove(asset);
        else _servedBy[asset] = served with { Loads = served.Loads - 1 };
        served.Layer.UnloadAsset(asset);
    }

    public bool HasAsset(string assetName) => _layers.Any(l => l.HasAsset(assetName));

    public byte[]? ReadAssetBytes(string assetName) => LayerOf(assetName).ReadAssetBytes(assetName);

    /// <summary>
    /// The constructor's length check keeps the last index valid.
    /// </summary>
    private IAssetLoader LayerOf(string assetName) => _layers.FirstOrDefault(l => l.HasAsset(assetName)) ?? _layers[^1];
}
