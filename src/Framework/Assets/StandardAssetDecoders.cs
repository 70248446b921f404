using Engine.Animation;
using Engine.Graphics;
using Engine.Models;
using Engine.Serialization;
using Engine.Text;
using Framework.Resource;

namespace Framework.Assets;

/// <summary>
/// The decoders of every asset kind the engine reads, shared by resource packs and loose files: images,
/// audio, templates, scenes and data assets, fonts (".ttf", ".otf"), shader-variant collections
/// (".shadervariants"), sprite atlases (".spriteatlas"), materials (".mat"), animation clips (".anim"), animator
/// controllers (".controller", whose clips are inline or named by asset name), binary glTF models (".glb"), and text and raw bytes
/// (".txt", ".xml", ".json", ".lua", ".bytes", as <see cref="TextAsset"/>).
/// </summary>
public static class StandardAssetDecoders
{
    private static readonly string[] s_textExtensions = [".txt", ".xml", ".json", ".lua", ".bytes"];

    public static void RegisterWith(AssetDecoderRegistry decoders)
    {
        ArgumentNullException.ThrowIfNull(decoders);
        ImageDecoder.RegisterWith(decoders);
        AudioDecoder.RegisterWith(decoders);
        SerializedAssetDecoder.RegisterWith(decoders);
        decoders.Register(".ttf", DecodeFont);
        decoders.Register(".otf", DecodeFont);
        decoders.Register(".shadervariants", (name, bytes) => Formatted(name, () => ShaderVariantCollection.FromJson(Text(name, bytes))));
        decoders.Register(".spriteatlas", (name, bytes, dependencies) => Formatted(name, () =>
            SpriteAtlasJson.Parse(Text(name, bytes), Path.GetFileNameWithoutExtension(name), dependencies.Load<Texture>)));
        decoders.Register(".mat", (name, bytes, dependencies) => Formatted(name, () => MaterialJson.Parse(Text(name, bytes), dependencies.Load<Texture>)));
        decoders.Register(".anim", (name, bytes) => Formatted(name, () => AnimationClipJson.Parse(Text(name, bytes))));
        decoders.Register(".controller", (name, bytes, dependencies) => Formatted(name, () =>
            AnimatorControllerJson.Parse(Text(name, bytes), dependencies.Load<AnimationClip>)));
        decoders.Register(".glb", (name, bytes) => Formatted(name, () => GlbLoader.Load(Path.GetFileNameWithoutExtension(name), bytes)));
        foreach (var extension in s_textExtensions) decoders.Register(extension, (name, bytes) => new TextAsset(name, bytes));
    }

    private static Font DecodeFont(string name, byte[] bytes) => Font.FromBytes(Path.GetFileNameWithoutExtension(name), bytes);

    private static string Text(string name, byte[] bytes) => new TextAsset(name, bytes).Text;

    /// <summary>A format complaint as the asset's data error, like the other decoders'.</summary>
    private static T Formatted<T>(string name, Func<T> decode)
    {
        try
        {
            return decode();
        }
        catch (FormatException e)
        {
            throw new InvalidDataException($"'{name}': {e.Message}", e);
        }
    }
}
