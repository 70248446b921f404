using Engine.Serialization;
using Framework.Assets;

namespace Framework.Resource;

/// <summary>
/// Turns asset bytes into objects by file extension (".tpl", ".png", ".mat" ...). Kinds without a decoder load
/// as <see cref="TextAsset"/>. Decoders run on the main thread. A decoder of an asset that refers to others (a
/// material's textures, an atlas's texture) reads them through the <see cref="AssetDependencies"/> it is given.
/// </summary>
public sealed class AssetDecoderRegistry
{
    private readonly Dictionary<string, Func<string, byte[], AssetDependencies, object>> _decoders = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A registry with every decoder of the engine's asset kinds (<see cref="StandardAssetDecoders"/>).</summary>
    public static AssetDecoderRegistry CreateStandard()
    {
        var registry = new AssetDecoderRegistry();
        StandardAssetDecoders.RegisterWith(registry);
        return registry;
    }

    /// <summary>Registers the decoder of an extension (with its dot), replacing an earlier one.</summary>
    public void Register(string extension, Func<string, byte[], object> decoder)
    {
        ArgumentNullException.ThrowIfNull(decoder);
        Register(extension, (name, bytes, _) => decoder(name, bytes));
    }

    /// <summary>Registers a decoder that reads the assets it refers to, replacing an earlier one.</summary>
    public void Register(string extension, Func<string, byte[], AssetDependencies, object> decoder)
    {
        ArgumentException.ThrowIfNullOrEmpty(extension);
        ArgumentNullException.ThrowIfNull(decoder);
        _decoders[extension] = decoder;
    }

    public bool IsRegistered(string extension) => _decoders.ContainsKey(extension);

    /// <param name="readDependency">The bytes of another asset by name (null when absent); without it, references find nothing.</param>
    public object Decode(string assetName, byte[] bytes, Func<string, byte[]?>? readDependency = null) =>
        _decoders.TryGetValue(Path.GetExtension(assetName), out var decoder)
            ? decoder(assetName, bytes, new AssetDependencies(this, readDependency ?? (_ => null)))
            : new TextAsset(assetName, bytes);
}
