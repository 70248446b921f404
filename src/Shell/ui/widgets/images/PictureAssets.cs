using Engine.Graphics;

namespace GameSpace;

/// <summary>What the image widgets make of an arrived asset, and the names of language-specific pictures.</summary>
internal static class PictureAssets
{
    /// <summary>The arrived sprite, or a sprite over a whole arrived texture (pivot at the centre); else none.</summary>
    public static Sprite? ToSprite(object? asset) => asset switch
    {
        Sprite sprite => sprite,
        Texture2D texture => Sprite.FromTexture(texture),
        _ => null,
    };

    /// <summary>The picture <paramref name="fileName"/> of the current language.</summary>
    public static string Localized(string fileName) =>
        string.Format("{0}Localization/{1}/{2}", AssetUtility.UIBigSpriteAssetPath, GameMain.Localization?.Language.ToString() ?? string.Empty, fileName);
}
