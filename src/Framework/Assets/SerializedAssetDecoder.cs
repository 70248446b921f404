using Engine.Serialization;
using Framework.Resource;

namespace Framework.Assets;

/// <summary>Reads the engine's serialised assets: object templates (".tpl"), scenes (".scene") and data assets (".asset").</summary>
public static class SerializedAssetDecoder
{
    /// <summary>Registers the three decoders; <paramref name="assets"/> resolves asset references inside data assets.</summary>
    public static void RegisterWith(AssetDecoderRegistry decoders, IAssetResolver? assets = null)
    {
        ArgumentNullException.ThrowIfNull(decoders);
        decoders.Register(".tpl", (name, bytes) => Template.Parse(Text(name, bytes), name));
        decoders.Register(".scene", (name, bytes) => SceneAsset.Parse(Text(name, bytes), name));
        decoders.Register(".asset", (name, bytes) => DataAsset.Parse(Text(name, bytes), name, assets));
    }

    private static string Text(string name, byte[] bytes) => new TextAsset(name, bytes).Text;
}
