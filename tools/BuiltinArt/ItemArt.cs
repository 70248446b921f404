/*
 * Paints the item icons in code for Program, which packs them into the Items atlas in list order.
 * Sprites runs the drawing methods anew on each call and pairs each picture with its name and
 * 9-slice border. A drawing method starts from a transparent Raster and layers shapes back to
 * front, since later shapes composite over earlier ones: typically a glow, a rim, a slightly
 * smaller gradient face, then highlights. Coordinates are pixels with y growing downward, and C is
 * the centre of the 128-pixel canvas. The methods share only constants, so one icon can change
 * without touching the rest, except that Medal reuses Coin.
 */
namespace BuiltinArt;

/// <summary>
/// The demo game's item atlas, in the home atlas' style: one 128x128 icon per item of the game server's catalogue
/// (named as the bag's Lua names them), the bag's slot card and its gold coin.
/// </summary>
internal static class ItemArt
{
    private const int Size = 128;
    private const float C = Size / 2f;
    /// <summary>
    /// Right and bottom are exclusive, so this covers pixels 0 to 127 both ways and clips nothing
    /// from a full-size icon.
    /// </summary>
    private static readonly Box All = new(0, 0, Size, Size);

    /// <summary>
    /// Borders run left, bottom, right, top. Only Slot has one: 40 pixels a side keep its 26-pixel
    /// corners whole and leave a 48-pixel middle to stretch.
    /// </summary>
    public static IReadOnlyList<(string Name, Raster Image, int[] Border)> Sprites() =>
    [
        ("Slot", PanelArt.Frame(128, 128, 26, Rgba.Hex(0x243070, 0.95f), Rgba.Hex(0x141a44, 0.95f), Rgba.Hex(0x7f92e8, 0.9f), 2.5f), [40, 40, 40, 40]),
        ("IconBack", IconBack(), [0, 0, 0, 0]),
        ("Coin", Coin(64), [0, 0, 0, 0]),
        ("Potion", Potion(), [0, 0, 0, 0]),
        ("EnergyCell", EnergyCell(), [0, 0, 0, 0]),
        ("StarChart", StarChart(), [0, 0, 0, 0]),
        ("Titanium", Titanium(), [0, 0, 0, 0]),
        ("Shield", Shield(), [0, 0, 0, 0]),
        ("WarpDrive", WarpDrive(), [0, 0, 0, 0]),
        ("RepairKit", RepairKit(), [0, 0, 0, 0]),
        ("Crate", Crate(), [0, 0, 0, 0]),
        ("Medal", Medal(), [0, 0, 0, 0]),
        ("Relic", Relic(), [0, 0, 0, 0]),
        ("Unknown", Unknown(), [0, 0, 0, 0]),
    ];

    /// <summary>
    /// Makes a paint that depends on y alone, running from top at y0 to bottom at y1. Callers pass
    /// the extent of the shape being filled so it shows the whole blend: with 50 and 114, y = 82
    /// gives 0.5. y0 and y1 must differ, as their difference is the divisor.
    /// </summary>
    private static Func<float, float, Rgba> Vertical(uint top, uint bottom, float y0 = 0, float y1 = Size) =>
        (_, y) => Rgba.Lerp(Rgba.Hex(top), Rgba.Hex(bottom), (y - y0) / (y1 - y0));

    /// <summary>The round well an icon sits in.</summary>
    private static Raster IconBack()
    {
        var image = new Raster(Size, Size);
        image.Draw(Shapes.Circle(C, C, 60), Rgba.Hex(0x5a69b0), All);
        // The radius is 3 less than the disc beneath, which leaves that disc visible as a rim.
        // Adding x and y runs the shade from top left to bottom right, with the centre at 128 /
        // 256 = 0.5.
        image.Draw(Shapes.Circle(C, C, 57), (x, y) => Rgba.Lerp(Rgba.Hex(0x1c2560), Rgba.Hex(0x080b26), (x + y) / 256f), All);
        return image;
    }

    /// <summary>
    /// Takes a size because the coin is both a sprite and part of Medal. The star scales with the
    /// size but the rim insets are fixed pixels: at 64 the discs have radii 30 and 27 and the ring
    /// 20, while at 24 the ring's radius would reach zero.
    /// </summary>
    private static Raster Coin(int size)
    {
        var image = new Raster(size, size);
        var c = size / 2f;
        var all = new Box(0, 0, size, size);
        image.Draw(Shapes.Circle(c, c, c - 2), Rgba.Hex(0x9c4f0e), all);
        image.Draw(Shapes.Circle(c, c, c - 5), Vertical(0xffe98a, 0xf0902c, 0, size), all);
        image.Draw(Shapes.Ring(c, c, c - 12, 1.5f), Rgba.Hex(0xb8660f, 0.8f), all);
        image.Draw(Shapes.Star(c, c, c * 0.42f, c * 0.18f, 5), Rgba.Hex(0xfffbe8), all);
        return image;
    }

    private static Raster Potion()
    {
        var image = new Raster(Size, Size);
        var flask = Shapes.Subtract(Shapes.Circle(C, 78, 36), Shapes.RoundRect(C, 20, 60, 20, 0));
        // Glow is at full strength inside its shape as well as fading outside it, so it goes
        // first; drawn after the glass and liquid it would tint them.
        image.Glow(Shapes.Circle(C, 78, 30), Rgba.Hex(0xff5d7a, 0.5f), 22, All);
        image.Draw(Shapes.RoundRect(C, 38, 13, 22, 4), Rgba.Hex(0xcfe4ff, 0.9f), All);
        image.Draw(Shapes.Circle(C, 78, 38), Rgba.Hex(0xcfe4ff, 0.9f), All);
        image.Draw(flask, Vertical(0xff8aa0, 0xc41e4a, 50, 114), All);
        image.Draw(Shapes.RoundRect(C, 18, 16, 8, 3), Rgba.Hex(0x8a5a2a), All);
        image.Draw(Shapes.Circle(C - 14, 68, 7), Rgba.Hex(0xffffff, 0.6f), All);
        return image;
    }

    private static Raster EnergyCell()
    {
        var image = new Raster(Size, Size);
        image.Glow(Shapes.RoundRect(C, C + 4, 26, 42, 10), Rgba.Hex(0x8af4ff, 0.45f), 16, All);
        image.Draw(Shapes.RoundRect(C, 16, 12, 8, 3), Rgba.Hex(0x9fb4ff), All);
        // The body spans y 24 to 116, so its top edge meets the bottom of the cap above, which
        // spans 8 to 24.
        image.Draw(Shapes.RoundRect(C, C + 6, 28, 46, 10), Rgba.Hex(0x1d3a8f), All);
        image.Draw(Shapes.RoundRect(C, C + 6, 22, 40, 7), Vertical(0x8af4ff, 0x2c7dff, 30, 110), All);
        image.Draw(Shapes.Polygon([(70, 34), (48, 74), (62, 74), (56, 100), (80, 58), (66, 58)]), Rgba.Hex(0xfffbe8), All);
        return image;
    }

    private static Raster StarChart()
    {
        var image = new Raster(Size, Size);
        var shard = Shapes.Polygon([(30, 30), (96, 20), (108, 84), (60, 110), (20, 80)]);
        image.Draw(shard, Rgba.Hex(0x7f92e8), All);
        image.Draw(Shapes.Polygon([(34, 34), (92, 26), (102, 82), (60, 104), (26, 78)]), Vertical(0x2a3a8a, 0x0f1433), All);
        (float X, float Y)[] stars = [(44, 50), (66, 40), (84, 60), (62, 82), (40, 72)];
        // Joins each star to the next as an open line, so five stars give four links and the last
        // star starts none.
        for (var i = 0; i < stars.Length - 1; i++)
        {
            var (ax, ay) = stars[i];
            var (bx, by) = stars[i + 1];
            // The link is a sliver made by shifting both ends one pixel up and down. It is 2
            // pixels tall but thins as it steepens, to about 1.4 on the 45-degree link from (84,
            // 60) to (62, 82), and two stars with the same x would give it no area.
            image.Draw(Shapes.Polygon([(ax, ay - 1), (bx, by - 1), (bx, by + 1), (ax, ay + 1)]), Rgba.Hex(0x9ad8ff, 0.7f), All);
        }
        // Stars come after the links to cover the joints.
        foreach (var (x, y) in stars) image.Draw(Shapes.Star(x, y, 8, 3, 4), Rgba.Hex(0xfff6e0), All);
        return image;
    }

    private static Raster Titanium()
    {
        var image = new Raster(Size, Size);
        // Draws one ingot centred on (cx, cy): a trapezium wider at its foot, then a pale strip
        // along its top edge. The gradient follows cy, so a bar keeps the same shading wherever it
        // is placed.
        void Bar(float cx, float cy)
        {
            image.Draw(Shapes.Polygon([(cx - 34, cy + 14), (cx - 24, cy - 14), (cx + 24, cy - 14), (cx + 34, cy + 14)]), Vertical(0xe8eefc, 0x7a86a8, cy - 14, cy + 14), All);
            image.Draw(Shapes.Polygon([(cx - 24, cy - 14), (cx + 24, cy - 14), (cx + 20, cy - 8), (cx - 20, cy - 8)]), Rgba.Hex(0xffffff, 0.7f), All);
        }
        Bar(C - 18, 88);
        // The lower bars overlap between x 48 and 80, so this later one appears in front. The
        // third spans y 42 to 70 and clears them by 4 pixels.
        Bar(C + 18, 88);
        Bar(C, 56);
        return image;
    }

    private static Raster Shield()
    {
        var image = new Raster(Size, Size);
        var shield = Shapes.Polygon([(C, 14), (104, 32), (98, 78), (C, 114), (30, 78), (24, 32)]);
        image.Glow(shield, Rgba.Hex(0x6fb8ff, 0.4f), 14, All);
        image.Draw(shield, Rgba.Hex(0x9fd0ff), All);
        // The same outline drawn inward leaves the lighter shape below as a rim; the gradient's 22
        // and 105 are this polygon's top and bottom.
        image.Draw(Shapes.Polygon([(C, 22), (96, 37), (91, 75), (C, 105), (37, 75), (32, 37)]), Vertical(0x6fb8ff, 0x183a8f, 22, 105), All);
        image.Draw(Shapes.Star(C, 60, 24, 9, 4), Rgba.Hex(0xfffbe8), All);
        return image;
    }

    private static Raster WarpDrive()
    {
        var image = new Raster(Size, Size);
        image.Glow(Shapes.Circle(C, C, 20), Rgba.Hex(0xb48cff, 0.6f), 30, All);
        image.Draw(Shapes.Ring(C, C, 44, 7), Rgba.Hex(0x7a4bd6), All);
        image.Draw(Shapes.Ring(C, C, 30, 5), Rgba.Hex(0xb48cff), All);
        image.Draw(Shapes.Circle(C, C, 14), Vertical(0xffffff, 0xc9a8ff, 50, 78), All);
        for (var i = 0; i < 6; i++)
        {
            // Steps of 60 degrees put six nodes on the outer ring's radius of 44: i = 0 lands at
            // (108, 64) and i = 3 at (20, 64). With a radius of 6 they reach x = 114, inside the
            // canvas.
            var a = MathF.PI * i / 3;
            var (x, y) = (C + 44 * MathF.Cos(a), C + 44 * MathF.Sin(a));
            image.Draw(Shapes.Circle(x, y, 6), Rgba.Hex(0x9ad8ff), All);
        }
        return image;
    }

    private static Raster RepairKit()
    {
        var image = new Raster(Size, Size);
        image.Draw(Shapes.RoundRect(C, 34, 18, 12, 5), Rgba.Hex(0x6a7396), All);
        // The handle's opening is dark paint, not a hole, so it stays opaque over whatever lies
        // behind the icon.
        image.Draw(Shapes.RoundRect(C, 34, 12, 7, 3), Rgba.Hex(0x0b1030), All);
        // The case starts at y 38 and the handle ends at 46, so drawing the case second tucks the
        // handle's foot behind it.
        image.Draw(Shapes.RoundRect(C, 74, 46, 36, 10), Rgba.Hex(0x7a3412), All);
        image.Draw(Shapes.RoundRect(C, 74, 42, 32, 8), Vertical(0xf5a05a, 0xd0622a, 42, 106), All);
        image.Draw(Shapes.RoundRect(C, 74, 20, 7, 2), Rgba.Hex(0xffffff), All);
        image.Draw(Shapes.RoundRect(C, 74, 7, 20, 2), Rgba.Hex(0xffffff), All);
        return image;
    }

    private static Raster Crate()
    {
        var image = new Raster(Size, Size);
        image.Draw(Shapes.RoundRect(C, 70, 46, 38, 6), Rgba.Hex(0x5a3410), All);
        image.Draw(Shapes.RoundRect(C, 70, 42, 34, 4), Vertical(0xd89a52, 0x8c5422, 36, 104), All);
        image.Draw(Shapes.RoundRect(C, 46, 46, 5, 2), Rgba.Hex(0xffd66e), All);
        image.Draw(Shapes.RoundRect(C, 70, 6, 34, 2), Rgba.Hex(0xffd66e), All);
        // The glow follows the box so that it lights the lid, and precedes the star so that the
        // star stays crisp.
        image.Glow(Shapes.Circle(C, 30, 4), Rgba.Hex(0xffe98a, 0.6f), 16, All);
        image.Draw(Shapes.Star(C, 26, 14, 5, 4), Rgba.Hex(0xfffbe8), All);
        return image;
    }

    private static Raster Medal()
    {
        var image = new Raster(Size, Size);
        image.Draw(Shapes.Polygon([(40, 10), (60, 10), (72, 60), (52, 60)]), Rgba.Hex(0x2c5fd6), All);
        image.Draw(Shapes.Polygon([(88, 10), (68, 10), (56, 60), (76, 60)]), Rgba.Hex(0xc41e4a), All);
        // The coin fills columns 32 to 95, centred across the icon, and rows 56 to 119. Blit
        // replaces pixels, transparent ones included, so the ribbons show only above row 56. It
        // does not clip either: the coin must fit inside the icon.
        image.Blit(Coin(64), 32, 56);
        return image;
    }

    private static Raster Relic()
    {
        var image = new Raster(Size, Size);
        var gem = Shapes.Polygon([(C, 12), (100, 50), (C, 116), (28, 50)]);
        image.Glow(gem, Rgba.Hex(0x2fb6c9, 0.5f), 16, All);
        image.Draw(gem, Rgba.Hex(0x1a6a78), All);
        image.Draw(Shapes.Polygon([(C, 20), (92, 50), (C, 106), (36, 50)]), Vertical(0x9af6e8, 0x2fb6c9, 20, 106), All);
        // Shares the face's top and side corners but stops at y 60, so its lower edges form the
        // crease between the gem's crown and its point.
        image.Draw(Shapes.Polygon([(C, 20), (92, 50), (C, 60), (36, 50)]), Rgba.Hex(0xffffff, 0.35f), All);
        return image;
    }

    private static Raster Unknown()
    {
        var image = new Raster(Size, Size);
        image.Draw(Shapes.Ring(C, 50, 24, 8), Rgba.Hex(0x8a93b3), All);
        // The bar starts at y 72, where it runs into the ring's lower edge; one opaque colour
        // hides the overlap.
        image.Draw(Shapes.RoundRect(C, 84, 8, 12, 3), Rgba.Hex(0x8a93b3), All);
        image.Draw(Shapes.Circle(C, 108, 8), Rgba.Hex(0x8a93b3), All);
        return image;
    }
}
