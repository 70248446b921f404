namespace Framework.Resource;

/// <summary>
/// The assets one decoding refers to, decoded with the same registry on first request and kept for the rest of
/// that decoding.
/// </summary>
public sealed class AssetDependencies
{
    private readonly AssetDecoderRegistry _decoders;
    private readonly Func<string, byte[]?> _readBytes;
    private readonly Dictionary<string, object?> _decoded = new(StringComparer.Ordinal);

    internal AssetDependencies(AssetDecoderRegistry decoders, Func<string, byte[]?> readBytes)
    {
        _decoders = decoders;
        _readBytes = readBytes;
    }

    /// <summary>The named asset decoded, or null when it is absent or not a <typeparamref name="T"/>.</summary>
    public T? Load<T>(string assetName) where T : class
    {
        if (_decoded.TryGetValue(assetName, out var asset)) return asset as T;
        _decoded[assetName] = null; // an asset that refers back to itself finds nothing
        _decoded[assetName] = asset = _readBytes(assetName) is { } bytes ? _decoders.Decode(assetName, bytes, _readBytes) : null;
        return asset as T;
    }
}
