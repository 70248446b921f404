using Engine.Mathematics;
using Engine.Graphics;

namespace Client.Showcase;

/// <summary>Pictures the showcase draws, made in code so that the scene needs no asset files.</summary>
public static class ShowcaseTextures
{
    /// <summary>An 8x8 checkerboard of two colours, sampled without filtering.</summary>
    public static Texture2D Checker(int size, Color a, Color b)
    {
        var t = new Texture2D("Checker", size, size) { FilterMode = FilterMode.Point };
        var cell = size / 8;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            t.SetPixel(x, y, ((x / cell) + (y / cell)) % 2 == 0 ? a : b);
        t.Apply();
        return t;
    }

    /// <summary>A colourful disc (hue around the centre, lighter inside) on a transparent background.</summary>
    public static Texture2D Emblem(int size)
    {
        var t = new Texture2D("Emblem", size, size);
        var r = size * 0.45f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = x + 0.5f - size / 2f;
            var dy = y + 0.5f - size / 2f;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            var alpha = Math.Clamp(r - d + 0.5f, 0f, 1f);
            var hue = (MathF.Atan2(dy, dx) / (2 * MathF.PI) + 1f) % 1f;
            var c = Hue(hue);
            var inner = 1f - d / r * 0.5f;
            t.SetPixel(x, y, new Color(c.R * inner, c.G * inner, c.B * inner, alpha));
        }
        t.Apply();
        return t;
    }

    /// <summary>A "plus" glyph: white with coverage in alpha, as a glyph atlas page holds it.</summary>
    public static Texture2D PlusGlyph(int size)
    {
        var t = new Texture2D("PlusGlyph", size, size);
        var third = size / 3;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var inBar = (x >= third && x < 2 * third) || (y >= third && y < 2 * third);
            var inside = x >= size / 8 && x < size - size / 8 && y >= size / 8 && y < size - size / 8;
            t.SetPixel(x, y, new Color(1, 1, 1, inBar && inside ? 1 : 0));
        }
        t.Apply();
        return t;
    }

    /// <summary>A white dot fading out towards its edge, for particles.</summary>
    public static Texture2D SoftDot(int size)
    {
        var t = new Texture2D("SoftDot", size, size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = (x + 0.5f) / size * 2 - 1;
            var dy = (y + 0.5f) / size * 2 - 1;
            t.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1)));
        }
        t.Apply();
        return t;
    }

    private static Color Hue(float h)
    {
        var r = Math.Clamp(MathF.Abs(h * 6 - 3) - 1, 0, 1);
        var g = Math.Clamp(2 - MathF.Abs(h * 6 - 2), 0, 1);
        var b = Math.Clamp(2 - MathF.Abs(h * 6 - 4), 0, 1);
        return new Color(r, g, b);
    }
}
