using System.Numerics;
using Engine.Graphics;
using Engine.Mathematics;

namespace Client.Tests.Fixtures;

/// <summary>
/// Draws the gallery's pictures (committed under builtin/Gallery/Art): the widget atlas, whose sprite table is
/// Gallery.spriteatlas, a pattern texture for the raw image and a coin for the texts' inline image. Shapes are anti-aliased by their distance fields.
/// </summary>
public static class GalleryArt
{
    public static readonly Color FrameBorder = Hex(0xF0A030);
    public static readonly Color FrameFill = Hex(0x2E3C55);
    public static readonly Color Bar = Hex(0x3CC8FF);
    public static readonly Color[] EmblemQuarters = [Hex(0xE84A4A), Hex(0x4AC85A), Hex(0x4A78E8), Hex(0xF0D040)];
    public static readonly Color CheckFill = Hex(0x38B060);
    public static readonly Color BoxFill = Hex(0x6A7080);

    /// <summary>The 256x128 widget atlas; sprite rects (bottom-left origin) as in Gallery.spriteatlas.</summary>
    public static Texture2D Atlas()
    {
        var t = new Texture2D("Gallery", 256, 128);
        // Frame (0, 0, 64, 64): a rounded panel with a 4-pixel border, nine-sliced with 20-pixel borders.
        Draw(t, new RectInt(0, 0, 64, 64), p =>
        {
            var d = RoundedBox(p - new Vector2(32, 32), new Vector2(31, 31), 12);
            return Over(Cover(d, FrameBorder), Cover(d + 4, FrameFill));
        });
        // Bar (64, 0, 64, 16): the fill of a bar, lighter along its top edge.
        Draw(t, new RectInt(64, 0, 64, 16), p => p.Y > 12 ? Mix(Bar, Color.White, 0.35f) : Bar);
        // Emblem (128, 0, 64, 64): a disc of four coloured quarters with a white rim.
        Draw(t, new RectInt(128, 0, 64, 64), p =>
        {
            var c = p - new Vector2(32, 32);
            var quarter = EmblemQuarters[(c.X >= 0 ? 0 : 1) + (c.Y >= 0 ? 0 : 2)];
            var d = c.Length() - 30;
            return Over(Cover(d, Color.White), Cover(d + 4, quarter));
        });
        // Check (192, 0, 48, 48): a green rounded box with a white tick.
        Draw(t, new RectInt(192, 0, 48, 48), p =>
        {
            var box = Cover(RoundedBox(p - new Vector2(24, 24), new Vector2(23, 23), 8), CheckFill);
            var tick = MathF.Min(Segment(p, new Vector2(12, 25), new Vector2(21, 15)), Segment(p, new Vector2(21, 15), new Vector2(37, 34))) - 3.5f;
            return Over(box, Cover(tick, Color.White));
        });
        // Box (192, 64, 48, 48): a grey rounded box, the unticked look.
        Draw(t, new RectInt(192, 64, 48, 48), p =>
        {
            var d = RoundedBox(p - new Vector2(24, 24), new Vector2(23, 23), 8);
            return Over(Cover(d, BoxFill), Cover(d + 5, Hex(0x3A3F4A)));
        });
        // Knob (0, 64, 48, 48): a white disc with a soft rim.
        Draw(t, new RectInt(0, 64, 48, 48), p =>
        {
            var d = (p - new Vector2(24, 24)).Length() - 22;
            return Over(Cover(d, Hex(0xB8C4D8)), Cover(d + 3, Color.White));
        });
        return t;
    }

    public static readonly Color CoinGold = Hex(0xF2B632);

    /// <summary>A 48x48 gold coin with a darker rim, the texts' inline picture.</summary>
    public static Texture2D Coin()
    {
        var t = new Texture2D("Coin", 48, 48);
        Draw(t, new RectInt(0, 0, 48, 48), p =>
        {
            var d = (p - new Vector2(24, 24)).Length() - 23;
            var face = Cover(d + 5, CoinGold);
            var mark = Cover(MathF.Abs((p - new Vector2(24, 24)).Length() - 9) - 2, Hex(0xC88A1E));
            return Over(Cover(d, Hex(0xB07818)), Over(face, mark with { A = mark.A * face.A }));
        });
        return t;
    }

    /// <summary>A 64x64 checker of two blues with a diagonal stripe, the raw image's whole texture.</summary>
    public static Texture2D Pattern()
    {
        var t = new Texture2D("Pattern", 64, 64);
        Draw(t, new RectInt(0, 0, 64, 64), p =>
        {
            var checker = ((int)(p.X / 16) + (int)(p.Y / 16)) % 2 == 0 ? Hex(0x2A5C9A) : Hex(0x7FB2E8);
            return MathF.Abs(p.X - p.Y) < 4 ? Hex(0xF5F5F5) : checker;
        });
        return t;
    }

    private static void Draw(Texture2D t, RectInt area, Func<Vector2, Color> shade)
    {
        for (var y = 0; y < area.Height; y++)
        for (var x = 0; x < area.Width; x++)
            t.SetPixel(area.X + x, area.Y + y, shade(new Vector2(x + 0.5f, y + 0.5f)));
    }

    /// <summary>Signed distance to a box of half size <paramref name="half"/> with rounded corners.</summary>
    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return (p - (a + ab * t)).Length();
    }

    /// <summary>The colour where the distance is inside, faded over the pixel at the edge.</summary>
    private static Color Cover(float distance, Color color) => color with { A = color.A * Math.Clamp(0.5f - distance, 0, 1) };

    private static Color Over(Color below, Color above)
    {
        var a = above.A + below.A * (1 - above.A);
        if (a <= 0) return new Color(0, 0, 0, 0);
        return new Color(
            (above.R * above.A + below.R * below.A * (1 - above.A)) / a,
            (above.G * above.A + below.G * below.A * (1 - above.A)) / a,
            (above.B * above.A + below.B * below.A * (1 - above.A)) / a,
            a);
    }

    private static Color Mix(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static Color Hex(int rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1);
}
