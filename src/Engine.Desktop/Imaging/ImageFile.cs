using Raylib_cs;
using EngineTexture2D = Engine.Graphics.Texture2D;

namespace Engine.Desktop.Imaging;

/// <summary>Reads and writes image files (PNG and the other formats the native loader knows) as engine textures.</summary>
public static unsafe class ImageFile
{
    /// <summary>Decodes an image file into RGBA pixels, rows bottom-up.</summary>
    public static EngineTexture2D Load(string path, string? name = null)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"No image at '{path}'.", path);
        var image = Raylib.LoadImage(path);
        if (image.Data == null || image.Width <= 0) throw new InvalidDataException($"'{path}' is not an image this loader can decode.");
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            FlipRows(new ReadOnlySpan<byte>(image.Data, pixels.Length), pixels, image.Width, image.Height);
            return new EngineTexture2D(name ?? Path.GetFileNameWithoutExtension(path), image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes the texture as an image file; the format follows the extension (.png is the safe choice).</summary>
    public static void Save(EngineTexture2D texture, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Raylib.GenImageColor(texture.Width, texture.Height, new Color(0, 0, 0, 0));
        try
        {
            var rgba = texture.Format == Engine.Graphics.TextureFormat.Rgba32 ? texture.Pixels : WhiteWithAlpha(texture.Pixels);
            FlipRows(rgba, new Span<byte>(image.Data, rgba.Length), texture.Width, texture.Height);
            if (!Raylib.ExportImage(image, path)) throw new IOException($"Could not write the image '{path}'.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static byte[] WhiteWithAlpha(byte[] alpha)
    {
        var rgba = new byte[alpha.Length * 4];
        for (var i = 0; i < alpha.Length; i++) (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = ((byte)255, (byte)255, (byte)255, alpha[i]);
        return rgba;
    }

    /// <summary>Copies RGBA rows in reverse order (top-down to bottom-up and back).</summary>
    internal static void FlipRows(ReadOnlySpan<byte> from, Span<byte> to, int width, int height)
    {
        var row = width * 4;
        for (var y = 0; y < height; y++) from.Slice(y * row, row).CopyTo(to.Slice((height - 1 - y) * row, row));
    }
}
