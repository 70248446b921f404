using Framework.Assets;

namespace Framework.Resource;

/// <summary>
/// Turns asset bytes into objects by file extension (".tpl", ".png", ".mat" ...). Kinds without a decoder load
/// as <see cref="TextAsset"/>. Decoders run on the main thread.
/// </summary>
public sealed class AssetDecoderRegistry
{
    private readonly Dictionary<string, Func<string, byte[], object>> _decoders = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Registers the decoder of an extension (with its dot), replacing an earlier one.</summary>
    public void Register(string extension, Func<string, byte[], object> decoder)
    {
        ArgumentException.ThrowIfNullOrEmpty(extension);
        ArgumentNullException.ThrowIfNull(decoder);
        _decoders[extension] = decoder;
    }

    public object Decode(string assetName, byte[] bytes) =>
        _decoders.TryGetValue(Path.GetExtension(assetName), out var decoder) ? decoder(assetName, bytes) : new TextAsset(assetName, bytes);
}
