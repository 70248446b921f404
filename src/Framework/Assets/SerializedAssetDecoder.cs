using Engine.Graphics;
using Engine.Serialization;
using Framework.Resource;

namespace Framework.Assets;

/// <summary>
/// Reads the engine's serialised assets: object templates (".tpl"), scenes (".scene") and data assets (".asset").
/// Asset references inside data assets resolve when they are read; those inside templates when the template is
/// instantiated, against the assets the template's resource and its dependencies hold. A reference may name one
/// sprite of an atlas as "atlas asset#sprite name".
/// </summary>
public static class SerializedAssetDecoder
{
    /// <summary>Registers the three decoders.</summary>
    public static void RegisterWith(AssetDecoderRegistry decoders)
    {
        ArgumentNullException.ThrowIfNull(decoders);
        decoders.Register(".tpl", (name, bytes, dependencies) =>
        {
            var template = Template.Parse(Text(name, bytes), name);
            template.Assets = new DependencyResolver(dependencies);
            return template;
        });
        decoders.Register(".scene", (name, bytes) => SceneAsset.Parse(Text(name, bytes), name));
        decoders.Register(".asset", (name, bytes, dependencies) => DataAsset.Parse(Text(name, bytes), name, new DependencyResolver(dependencies)));
    }

    private static string Text(string name, byte[] bytes) => new TextAsset(name, bytes).Text;

    private sealed class DependencyResolver(AssetDependencies dependencies) : IAssetResolver
    {
        public object? Resolve(string assetName, Type assetType)
        {
            var hash = assetName.LastIndexOf('#');
            if (hash > 0 && hash < assetName.Length - 1 && assetType.IsAssignableFrom(typeof(Sprite)))
                return dependencies.Load<SpriteAtlas>(assetName[..hash])?.GetSprite(assetName[(hash + 1)..]);
            return dependencies.Load<object>(assetName) is { } asset && assetType.IsInstanceOfType(asset) ? asset : null;
        }

        public string? NameOf(object asset) => null;
    }
}
