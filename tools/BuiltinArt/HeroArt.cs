/*
 * Paints the hero gallery's sprites: a card for each of three heroes and a glowing pedestal. Card
 * draws the frame and backlight, then calls the hero's painter, which adds the figure on top.
 * Figures are described in model units, and Part and At convert these to card pixels with the same
 * scale and floor line, so boxes and free polygons fit together. Within a figure later shapes
 * cover earlier ones, so reordering the draws changes what is in front.
 */
namespace BuiltinArt;

/// <summary>
/// The hero gallery's sprites in the home atlas' style: a portrait card per hero, the hero drawn from the front in
/// its first skin's colours (the models of tools/ModelArt/hero_glb.py), and the glowing disc the model stands on.
/// </summary>
internal static class HeroArt
{
    /// <summary>
    /// Card and the unit conversion use the literal centre 100, 120, so a change of size has to be
    /// carried over to those numbers as well.
    /// </summary>
    private const int CardWidth = 200, CardHeight = 240;
    private const float Unit = 62f; // pixels per model unit
    /// <summary>
    /// Pixel row on which model height -1.2, the soles of the feet, lands.
    /// </summary>
    private const float FeetY = 214f;

    private static readonly Rgba SkinTone = Rgba.Hex(0xfacc9e);

    /// <summary>
    /// Each hero entry passes its painter as a method, and Card runs it while the list is being
    /// built.
    /// </summary>
    public static IReadOnlyList<(string Name, Raster Image, int[] Border)> Sprites() =>
    [
        ("Warrior", Card(Rgba.Hex(0x2a4fb0), Warrior), [0, 0, 0, 0]),
        ("Seer", Card(Rgba.Hex(0x5a2f8f), Seer), [0, 0, 0, 0]),
        ("Archer", Card(Rgba.Hex(0x2b6b3a), Archer), [0, 0, 0, 0]),
        ("Pedestal", Pedestal(), [0, 0, 0, 0]),
    ];

    /// <summary>A rounded card lit from the top in the hero's colour, a soft glow behind the figure and a golden rim.</summary>
    private static Raster Card(Rgba colour, Action<Raster, Box> figure)
    {
        // The gold shape reaches to 4 pixels from the image edge, and the coloured one above it is
        // 5 pixels smaller on each side, which leaves the golden rim.
        var image = new Raster(CardWidth, CardHeight);
        var all = new Box(0, 0, CardWidth, CardHeight);
        var card = Shapes.RoundRect(100, 120, 96, 116, 24);
        image.Draw(card, Rgba.Hex(0xffd66e), all);
        // The top colour is moved 35% towards white and the bottom one 70% towards near-black, so
        // a single hero colour yields the whole gradient.
        var light = Rgba.Lerp(colour, Rgba.Hex(0xffffff), 0.35f);
        var dark = Rgba.Lerp(colour, Rgba.Hex(0x090a22), 0.7f);
        image.Draw(Shapes.RoundRect(100, 120, 91, 111, 20), (_, y) => Rgba.Lerp(light, dark, y / CardHeight), all);
        // Has to come before the figure, or the light would lie over the hero instead of behind
        // it.
        image.Glow(Shapes.Circle(100, 110, 30), Rgba.Hex(0xfff6e0, 0.25f), 60, all);
        figure(image, all);
        return image;
    }

    // A part in model units (x right, y up from the feet's level -1.2), as the model scripts give it.
    private static Func<float, float, float> Part(float x0, float y0, float x1, float y1, float radius = 3f)
    {
        // Model y grows upwards and pixel y downwards, so the upper bound y1 gives the top edge.
        // Corners must be passed as lower left, then upper right, or the half sizes turn negative.
        // The warrior's first leg, x -0.36 to -0.06 and y -1.2 to -0.4, covers pixels 77.68 to
        // 96.28 across and 164.4 to 214 down.
        float left = 100 + x0 * Unit, right = 100 + x1 * Unit;
        float top = FeetY - (y1 + 1.2f) * Unit, bottom = FeetY - (y0 + 1.2f) * Unit;
        // RoundRect takes a centre and half sizes, so the edges are converted here.
        return Shapes.RoundRect((left + right) / 2, (top + bottom) / 2, (right - left) / 2, (bottom - top) / 2, radius);
    }

    /// <summary>
    /// Point version of the conversion in Part; the two must use the same formula. Model point (0,
    /// 0) becomes (100, 139.6).
    /// </summary>
    private static (float X, float Y) At(float x, float y) => (100 + x * Unit, FeetY - (y + 1.2f) * Unit);

    private static void Warrior(Raster image, Box all)
    {
        Rgba main = Rgba.Hex(0x3866db), trim = Rgba.Hex(0xf2c740), dark = Rgba.Hex(0x292e4c), metal = Rgba.Hex(0xccd6eb), accent = Rgba.Hex(0xe64038);
        image.Draw(Part(-0.36f, -1.2f, -0.06f, -0.4f), dark, all);
        image.Draw(Part(0.06f, -1.2f, 0.36f, -0.4f), dark, all);
        image.Draw(Part(-0.74f, -0.35f, -0.5f, 0.3f), main, all);
        image.Draw(Part(0.5f, -0.35f, 0.74f, 0.3f), main, all);
        // The torso follows the arms and legs so that it covers their inner edges.
        image.Draw(Part(-0.5f, -0.45f, 0.5f, 0.5f, 6), main, all);
        image.Draw(Part(-0.52f, -0.45f, 0.52f, -0.3f), trim, all);
        image.Draw(Part(-0.78f, 0.28f, -0.44f, 0.58f, 6), trim, all);
        image.Draw(Part(0.44f, 0.28f, 0.78f, 0.58f, 6), trim, all);
        image.Draw(Part(0.72f, -0.4f, 0.84f, 0.95f, 1), metal, all);
        image.Draw(Part(0.64f, -0.4f, 0.92f, -0.3f, 1), trim, all);
        image.Draw(Part(-0.28f, 0.52f, 0.28f, 1.06f, 8), SkinTone, all);
        // Drawn over the head, which reaches 1.06, so the metal hides everything of it above 0.86
        // and leaves the face free for the eyes at 0.78.
        image.Draw(Part(-0.32f, 0.86f, 0.32f, 1.16f, 6), metal, all);
        image.Draw(Part(-0.06f, 1.16f, 0.06f, 1.42f, 2), accent, all);
        // Comes after the arm and shoulder on this side because it is held in front of them; the
        // metal disc then goes on top of it.
        image.Draw(Shapes.Polygon([At(-1.02f, 0.42f), At(-0.6f, 0.42f), At(-0.6f, -0.2f), At(-0.81f, -0.5f), At(-1.02f, -0.2f)]), accent, all);
        image.Draw(Shapes.Circle(At(-0.81f, 0f).X, At(-0.81f, 0f).Y, 6), metal, all);
        Eyes(image, all, 0.78f);
    }

    private static void Seer(Raster image, Box all)
    {
        Rgba main = Rgba.Hex(0x8047c7), trim = Rgba.Hex(0xfad14d), dark = Rgba.Hex(0x6b4729), metal = Rgba.Hex(0xebebf5), accent = Rgba.Hex(0x73e6ff);
        image.Draw(Part(0.7f, -1.2f, 0.8f, 0.9f, 1), dark, all);
        // The centre at 1.03 rests the orb on the staff: 8 pixels are about 0.13 units, so its
        // lower edge meets the staff's top at 0.9. The glow goes first to stay behind the orb.
        image.Glow(Shapes.Circle(At(0.75f, 1.03f).X, At(0.75f, 1.03f).Y, 8), accent.WithAlpha(0.7f), 14, all);
        image.Draw(Shapes.Circle(At(0.75f, 1.03f).X, At(0.75f, 1.03f).Y, 8), accent, all);
        image.Draw(Shapes.Polygon([At(-0.56f, -1.2f), At(0.56f, -1.2f), At(0.35f, 0.4f), At(-0.35f, 0.4f)]), main, all);
        image.Draw(Part(-0.6f, -1.2f, 0.6f, -1.06f, 2), trim, all);
        image.Draw(Part(-0.36f, -0.1f, 0.36f, 0.02f, 1), trim, all);
        image.Draw(Shapes.Polygon([At(-0.66f, -0.3f), At(-0.36f, -0.3f), At(-0.4f, 0.36f), At(-0.62f, 0.36f)]), main, all);
        image.Draw(Shapes.Polygon([At(0.36f, -0.3f), At(0.66f, -0.3f), At(0.62f, 0.36f), At(0.4f, 0.36f)]), main, all);
        image.Draw(Part(-0.25f, 0.42f, 0.25f, 0.9f, 8), SkinTone, all);
        // Starts on the face at 0.58 and hangs below its lower edge at 0.42, so it must follow the
        // face and the robe.
        image.Draw(Shapes.Polygon([At(-0.2f, 0.58f), At(0.2f, 0.58f), At(0.12f, 0.3f), At(-0.12f, 0.3f)]), metal, all);
        image.Draw(Part(-0.5f, 0.86f, 0.5f, 0.94f, 2), main, all);
        // The tip at 1.62 is the highest point of the figure and lands at pixel row 39.16, still
        // inside the card's coloured area, which begins at row 9.
        image.Draw(Shapes.Polygon([At(-0.32f, 0.94f), At(0.32f, 0.94f), At(0f, 1.62f)]), main, all);
        image.Draw(Part(-0.33f, 0.94f, 0.33f, 1.02f, 1), accent, all);
        Eyes(image, all, 0.7f);
    }

    private static void Archer(Raster image, Box all)
    {
        Rgba main = Rgba.Hex(0x429e4d), trim = Rgba.Hex(0x9e6633), dark = Rgba.Hex(0x4d3824), metal = Rgba.Hex(0xebe6cc), accent = Rgba.Hex(0x246633);
        // The cloak is painted first so that legs, arms and body stand in front of it.
        image.Draw(Shapes.Polygon([At(-0.4f, -0.9f), At(0.4f, -0.9f), At(0.32f, 0.52f), At(-0.32f, 0.52f)]), accent, all);
        image.Draw(Part(-0.24f, -1.2f, -0.04f, -0.3f), dark, all);
        image.Draw(Part(0.04f, -1.2f, 0.24f, -0.3f), dark, all);
        image.Draw(Part(-0.5f, -0.25f, -0.32f, 0.45f), main, all);
        image.Draw(Part(0.32f, -0.25f, 0.5f, 0.45f), main, all);
        image.Draw(Part(-0.32f, -0.3f, 0.32f, 0.5f, 5), main, all);
        image.Draw(Part(-0.33f, -0.22f, 0.33f, -0.12f, 1), trim, all);
        var (bx, by) = At(-0.45f, 0f);
        // The second shape, x - bx, is zero along the vertical line through the ellipse's centre,
        // so the intersection cuts the ring there and keeps one half as the bow.
        image.Draw(Shapes.Intersect(Shapes.EllipseRing(bx, by, 0.35f * Unit, 1f * Unit, 3f), (x, _) => x - bx), trim, all);
        // At 0.02 units the string is only 1.24 pixels wide, hence the corner radius of 0 in place
        // of the default 3.
        image.Draw(Part(-0.62f, -0.96f, -0.6f, 0.96f, 0), metal, all);
        // Unlike the warrior's helmet, the hood is drawn before the head, so the face covers its
        // lower part between 0.78 and 0.92.
        image.Draw(Shapes.Polygon([At(-0.29f, 0.78f), At(0.29f, 0.78f), At(0.1f, 1.22f), At(-0.1f, 1.22f)]), accent, all);
        image.Draw(Part(-0.2f, 0.54f, 0.2f, 0.92f, 7), SkinTone, all);
        Eyes(image, all, 0.74f);
    }

    /// <summary>
    /// Places two dots 6.2 pixels to either side of the card's middle. The painters call it last,
    /// so the dots lie over the face, and each passes a height that suits its own head.
    /// </summary>
    private static void Eyes(Raster image, Box all, float y)
    {
        foreach (var x in new[] { -0.1f, 0.1f })
        {
            var (px, py) = At(x, y);
            image.Draw(Shapes.Circle(px, py, 2.6f), Rgba.Hex(0x1e1408), all);
        }
    }

    /// <summary>A flat disc of light for the model to stand on.</summary>
    private static Raster Pedestal()
    {
        var image = new Raster(320, 96);
        var all = new Box(0, 0, 320, 96);
        // The ring stops 22 pixels short of the image's top and bottom, which leaves room for the
        // glow size of 18. The sharp ring is drawn over its own glow.
        image.Glow(Shapes.EllipseRing(160, 48, 120, 26, 2), Rgba.Hex(0x8af4ff, 0.55f), 18, all);
        image.Draw(Shapes.EllipseRing(160, 48, 120, 26, 2.5f), Rgba.Hex(0xd8fbff), all);
        image.Draw(Shapes.EllipseRing(160, 48, 86, 18, 1.5f), Rgba.Hex(0x8af4ff, 0.7f), all);
        return image;
    }
}
