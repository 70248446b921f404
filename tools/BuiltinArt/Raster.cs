namespace BuiltinArt;

/// <summary>
/// An RGBA picture drawn with signed-distance shapes: a shape is a function from a pixel centre to its distance
/// outside the shape (negative inside), so edges are anti-aliased by one pixel of coverage. Rows are top-down.
/// </summary>
internal sealed class Raster(int width, int height)
{
    private readonly Rgba[] _pixels = new Rgba[width * height];

    public int Width { get; } = width;

    public int Height { get; } = height;

    public Rgba this[int x, int y] => _pixels[y * Width + x];

    /// <summary>Paints every pixel with <paramref name="paint"/> (x, y of the pixel centre), replacing what is there.</summary>
    public void Fill(Func<float, float, Rgba> paint)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                _pixels[y * Width + x] = paint(x + 0.5f, y + 0.5f);
    }

    /// <summary>Composites <paramref name="paint"/> over the pixels inside <paramref name="shape"/>, within the box.</summary>
    public void Draw(Func<float, float, float> shape, Func<float, float, Rgba> paint, Box box)
    {
        for (var y = Math.Max(0, box.Top); y < Math.Min(Height, box.Bottom); y++)
            for (var x = Math.Max(0, box.Left); x < Math.Min(Width, box.Right); x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                var coverage = Math.Clamp(0.5f - shape(px, py), 0f, 1f);
                if (coverage <= 0f) continue;
                var colour = paint(px, py);
                Blend(x, y, colour.WithAlpha(colour.A * coverage));
            }
    }

    public void Draw(Func<float, float, float> shape, Rgba colour, Box box) => Draw(shape, (_, _) => colour, box);

    /// <summary>A soft halo around <paramref name="shape"/>: alpha falls off with the distance outside it.</summary>
    public void Glow(Func<float, float, float> shape, Rgba colour, float radius, Box box)
    {
        for (var y = Math.Max(0, box.Top); y < Math.Min(Height, box.Bottom); y++)
            for (var x = Math.Max(0, box.Left); x < Math.Min(Width, box.Right); x++)
            {
                var d = MathF.Max(shape(x + 0.5f, y + 0.5f), 0f) / radius;
                var alpha = colour.A * MathF.Exp(-d * d * 2.5f);
                if (alpha > 0.002f) Blend(x, y, colour.WithAlpha(alpha));
            }
    }

    /// <summary>Copies <paramref name="source"/> with its top-left corner at (x, y).</summary>
    public void Blit(Raster source, int x, int y)
    {
        for (var sy = 0; sy < source.Height; sy++)
            for (var sx = 0; sx < source.Width; sx++)
                _pixels[(y + sy) * Width + x + sx] = source[sx, sy];
    }

    /// <summary>One row as 8-bit RGBA.</summary>
    public void ReadRow(int y, Span<byte> destination)
    {
        for (var x = 0; x < Width; x++)
        {
            var p = _pixels[y * Width + x];
            destination[4 * x] = ToByte(p.R);
            destination[4 * x + 1] = ToByte(p.G);
            destination[4 * x + 2] = ToByte(p.B);
            destination[4 * x + 3] = ToByte(p.A);
        }
    }

    private void Blend(int x, int y, Rgba top)
    {
        ref var under = ref _pixels[y * Width + x];
        var a = top.A + under.A * (1f - top.A);
        if (a <= 0f)
        {
            under = default;
            return;
        }
        var k = under.A * (1f - top.A);
        under = new Rgba((top.R * top.A + under.R * k) / a, (top.G * top.A + under.G * k) / a, (top.B * top.A + under.B * k) / a, a);
    }

    private static byte ToByte(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f);
}

/// <summary>A pixel box: left and top inclusive, right and bottom exclusive.</summary>
internal readonly record struct Box(int Left, int Top, int Right, int Bottom)
{
    public static Box Around(float cx, float cy, float halfWidth, float halfHeight) =>
        new((int)MathF.Floor(cx - halfWidth), (int)MathF.Floor(cy - halfHeight), (int)MathF.Ceiling(cx + halfWidth) + 1, (int)MathF.Ceiling(cy + halfHeight) + 1);
}
