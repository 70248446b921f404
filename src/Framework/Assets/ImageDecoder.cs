using Engine.Graphics;
using Framework.Resource;
using StbImageSharp;

namespace Framework.Assets;

/// <summary>Decodes PNG and JPEG files into RGBA textures (rows bottom-up, as the engine stores them).</summary>
public static class ImageDecoder
{
    public static Texture2D Decode(string assetName, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"'{assetName}' is not a readable image: {e.Message}", e);
        }
        var stride = image.Width * 4;
        var pixels = new byte[image.Data.Length];
        for (var y = 0; y < image.Height; y++)
            Buffer.BlockCopy(image.Data, y * stride, pixels, (image.Height - 1 - y) * stride, stride);
        return new Texture2D(Path.GetFileNameWithoutExtension(assetName), image.Width, image.Height, pixels);
    }

    /// <summary>Registers the decoder for ".png" and ".jpg" files.</summary>
    public static void RegisterWith(AssetDecoderRegistry decoders)
    {
        ArgumentNullException.ThrowIfNull(decoders);
        decoders.Register(".png", Decode);
        decoders.Register(".jpg", Decode);
    }
}
