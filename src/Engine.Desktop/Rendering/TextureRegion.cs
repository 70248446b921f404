using Engine.Mathematics;

namespace Engine.Desktop.Rendering;

/// <summary>Pixel copying for uploads: the rows of a region packed contiguously, as the upload call takes them.</summary>
internal static class TextureRegion
{
    /// <summary>The region clamped to a texture of the given size.</summary>
    public static RectInt Clamp(RectInt region, int width, int height)
    {
        var x0 = Math.Clamp(region.X, 0, width);
        var y0 = Math.Clamp(region.Y, 0, height);
        var x1 = Math.Clamp(region.XMax, 0, width);
        var y1 = Math.Clamp(region.YMax, 0, height);
        return new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Copies <paramref name="region"/> of RGBA pixels (rows of <paramref name="width"/>) into <paramref name="target"/>.</summary>
    public static void Copy(ReadOnlySpan<byte> pixels, int width, RectInt region, Span<byte> target)
    {
        var rowBytes = region.Width * 4;
        for (var row = 0; row < region.Height; row++)
        {
            var from = ((region.Y + row) * width + region.X) * 4;
            pixels.Slice(from, rowBytes).CopyTo(target.Slice(row * rowBytes, rowBytes));
        }
    }

    /// <summary>
    /// Copies <paramref name="region"/> of alpha-only pixels (rows of <paramref name="width"/>) into <paramref name="target"/>
    /// as grey and alpha pairs: white, with the pixel's alpha.
    /// </summary>
    public static void CopyAsGrayAlpha(ReadOnlySpan<byte> alpha, int width, RectInt region, Span<byte> target)
    {
        var i = 0;
        for (var row = 0; row < region.Height; row++)
        {
            var from = (region.Y + row) * width + region.X;
            foreach (var a in alpha.Slice(from, region.Width))
            {
                target[i++] = 255;
                target[i++] = a;
            }
        }
    }
}
