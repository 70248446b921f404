using Engine.Graphics;
using Framework.Resource;
using StbImageSharp;

namespace Framework.Assets;

/// <summary>Decodes PNG and JPEG files into RGBA textures (rows bottom-up, as the engine stores them).</summary>
public static class ImageDecoder
{
    /// <summary>
    /// The texture of an image file's bytes. It keeps <paramref name="bytes"/> as its source, so the back end may free
    /// its pixels once they are on the GPU (the file is decoded again if they are read later).
    /// </summary>
    public static Texture2D Decode(string assetName, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var (width, height, pixels) = DecodePixels(assetName, bytes);
        var texture = new Texture2D(Path.GetFileNameWithoutExtension(assetName), width, height, pixels);
        texture.SetPixelSource(() => DecodePixels(assetName, bytes).Pixels);
        return texture;
    }

    private static (int Width, int Height, byte[] Pixels) DecodePixels(string assetName, byte[] bytes)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"'{assetName}' is not a readable image: {e.Message}", e);
        }
        FlipRows(image.Data, image.Width * 4, image.Height);
        return (image.Width, image.Height, image.Data);
    }

    /// <summary>Turns top-down rows bottom-up in place.</summary>
    private static void FlipRows(byte[] pixels, int stride, int height)
    {
        var row = stride <= 16 * 1024 ? stackalloc byte[stride] : new byte[stride];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.AsSpan(top * stride, stride);
            var b = pixels.AsSpan(bottom * stride, stride);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
    }

    /// <summary>Registers the decoder for ".png" and ".jpg" files.</summary>
    public static void RegisterWith(AssetDecoderRegistry decoders)
    {
        ArgumentNullException.ThrowIfNull(decoders);
        decoders.Register(".png", Decode);
        decoders.Register(".jpg", Decode);
    }
}
