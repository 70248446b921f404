using Engine.Graphics;
using Framework;
using Framework.Assets;
using Framework.Resource;

namespace Shell.Tests.UI;

/// <summary>
/// A temporary content folder served by a loose-file loader set as the world's asset loader: ".pic" files decode
/// to 4x4 textures, atlases and materials as the engine reads them. Results arrive on the next frame.
/// </summary>
internal sealed class PictureContent : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("pictures").FullName;

    public PictureContent()
    {
        var decoders = new AssetDecoderRegistry();
        StandardAssetDecoders.RegisterWith(decoders);
        decoders.Register(".pic", (name, _) => new Texture2D(Path.GetFileNameWithoutExtension(name), 4, 4));
        FrameworkEntry.AssetLoader = new LooseFileAssetLoader(_root, decoders);
    }

    /// <summary>Writes an asset file; returns its asset name.</summary>
    public string Add(string assetName, string text = "")
    {
        var path = Path.Combine(_root, assetName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return assetName;
    }

    public string AddAtlas(string assetName, string texture, params string[] sprites) =>
        Add(assetName, $$"""{"texture": "{{texture}}", "sprites": [{{string.Join(",", sprites.Select(s => $$"""{"name": "{{s}}", "rect": [0, 0, 2, 2]}"""))}}]}""");

    public string AddMaterial(string assetName) => Add(assetName, """{"shader": "Custom/ColorAdjustEffect", "floats": {"_Saturation": 0}}""");

    public void Dispose()
    {
        FrameworkEntry.AssetLoader = null;
        Directory.Delete(_root, recursive: true);
    }
}
