using Engine.Serialization;
using Framework.Resource;

namespace Framework.Assets;

/// <summary>Reads the engine's serialised assets: object templates (".tpl"), scenes (".scene") and data assets (".asset").</summary>
public static class SerializedAssetDecoder
{
    /// <summary>Registers the three decoders; asset references inside data assets resolve to the assets they name.</summary>
    public static void RegisterWith(AssetDecoderRegistry decoders)
    {
        ArgumentNullException.ThrowIfNull(decoders);
        decoders.Register(".tpl", (name, bytes) => Template.Parse(Text(name, bytes), name));
        decoders.Register(".scene", (name, bytes) => SceneAsset.Parse(Text(name, bytes), name));
        decoders.Register(".asset", (name, bytes, dependencies) => DataAsset.Parse(Text(name, bytes), name, new DependencyResolver(dependencies)));
    }

    private static string Text(string name, byte[] bytes) => new TextAsset(name, bytes).Text;

    private sealed class DependencyResolver(AssetDependencies dependencies) : IAssetResolver
    {
        public object? Resolve(string assetName, Type assetType) => dependencies.Load<object>(assetName) is { } asset && assetType.IsInstanceOfType(asset) ? asset : null;

        public string? NameOf(object asset) => null;
    }
}
