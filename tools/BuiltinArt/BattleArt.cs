namespace BuiltinArt;

/// <summary>
/// The demo battle's pictures, in the launch screens' style: the player's starships (pointing up), the alien raiders
/// (pointing down), a plain bar the health shader tints, the aiming arrow and its end reticle, and the deep-space
/// field behind the fleets.
/// </summary>
internal static class BattleArt
{
    /// <summary>The home sky with a nebula band across the middle, where the fleets meet.</summary>
    public static Raster Field()
    {
        var image = DemoArt.Background();
        image.Glow(Shapes.RoundRect(270, 470, 200, 30, 30), Rgba.Hex(0x7a4bd6, 0.22f), 150, new Box(0, 200, 540, 760));
        image.Glow(Shapes.RoundRect(250, 500, 120, 10, 10), Rgba.Hex(0x2fb6c9, 0.12f), 110, new Box(0, 300, 540, 700));
        return image;
    }

    /// <summary>The sprites of the battle atlas, by name (no 9-slice borders).</summary>
    public static IReadOnlyList<(string Name, Raster Image, int[] Border)> Sprites() =>
    [
        ("Ship", Ship(), [0, 0, 0, 0]),
        ("Alien", Alien(), [0, 0, 0, 0]),
        ("Bar", Bar(), [0, 0, 0, 0]),
        ("Arrow", Arrow(), [0, 0, 0, 0]),
        ("Reticle", Reticle(), [0, 0, 0, 0]),
    ];

    /// <summary>A blue arrowhead cruiser with a gold cockpit and two engine flames (160x160, nose up).</summary>
    private static Raster Ship()
    {
        var image = new Raster(160, 160);
        var all = new Box(0, 0, 160, 160);
        image.Glow(Shapes.Circle(60, 140, 8), Rgba.Hex(0x8af4ff, 0.7f), 14, all);
        image.Glow(Shapes.Circle(100, 140, 8), Rgba.Hex(0x8af4ff, 0.7f), 14, all);
        image.Draw(Shapes.Polygon([(52, 124), (68, 124), (60, 152)]), Rgba.Hex(0xd8fbff), all);
        image.Draw(Shapes.Polygon([(92, 124), (108, 124), (100, 152)]), Rgba.Hex(0xd8fbff), all);
        var hull = Shapes.Polygon([(80, 8), (104, 70), (150, 118), (146, 132), (100, 120), (60, 120), (14, 132), (10, 118), (56, 70)]);
        image.Draw(hull, Rgba.Hex(0x0b1030), all);
        image.Draw(Shapes.Polygon([(80, 14), (100, 72), (143, 118), (141, 126), (98, 115), (62, 115), (19, 126), (17, 118), (60, 72)]),
            (x, y) => Rgba.Lerp(Rgba.Hex(0x9fd0ff), Rgba.Hex(0x2c5fd6), (y + MathF.Abs(x - 80)) / 170f), all);
        image.Draw(Shapes.Polygon([(80, 14), (88, 110), (72, 110)]), Rgba.Hex(0xd8fbff, 0.55f), all);
        image.Draw(Shapes.RoundRect(80, 70, 10, 20, 10), Rgba.Hex(0x3a2a10), all);
        image.Draw(Shapes.RoundRect(80, 70, 7, 17, 7), (_, y) => Rgba.Lerp(Rgba.Hex(0xffe98a), Rgba.Hex(0xf0902c), (y - 53) / 34f), all);
        return image;
    }

    /// <summary>A crimson crystal raider with a glowing eye and three claws reaching down (160x160).</summary>
    private static Raster Alien()
    {
        var image = new Raster(160, 160);
        var all = new Box(0, 0, 160, 160);
        image.Glow(Shapes.Circle(80, 60, 40), Rgba.Hex(0xff3d6e, 0.35f), 24, all);
        foreach (var (tip, root) in new[] { (28f, 44f), (80f, 80f), (132f, 116f) })
            image.Draw(Shapes.Polygon([(root - 14, 80), (root + 14, 80), (tip, 150)]), (_, y) => Rgba.Lerp(Rgba.Hex(0x8f1d4a), Rgba.Hex(0x3a0820), (y - 80) / 70f), all);
        image.Draw(Shapes.Polygon([(80, 10), (140, 56), (116, 100), (44, 100), (20, 56)]), Rgba.Hex(0x2a0616), all);
        image.Draw(Shapes.Polygon([(80, 16), (133, 57), (112, 95), (48, 95), (27, 57)]),
            (x, y) => Rgba.Lerp(Rgba.Hex(0xff7a9a), Rgba.Hex(0xb0173f), (y + MathF.Abs(x - 80) * 0.6f) / 120f), all);
        image.Draw(Shapes.Polygon([(80, 16), (98, 57), (80, 95), (62, 57)]), Rgba.Hex(0xffd0dc, 0.35f), all);
        image.Glow(Shapes.Circle(80, 60, 9), Rgba.Hex(0xfff3a0, 0.8f), 12, all);
        image.Draw(Shapes.Circle(80, 60, 11), Rgba.Hex(0x2a0616), all);
        image.Draw(Shapes.Circle(80, 60, 8), Rgba.Hex(0xfff3a0), all);
        image.Draw(Shapes.RoundRect(80, 60, 2, 6, 2), Rgba.Hex(0x2a0616), all);
        return image;
    }

    /// <summary>A white rounded bar with a dark rim: the health shader fills and tints it (120x20).</summary>
    private static Raster Bar()
    {
        var image = new Raster(120, 20);
        var all = new Box(0, 0, 120, 20);
        image.Draw(Shapes.RoundRect(60, 10, 59, 9, 9), Rgba.Hex(0x090c24), all);
        image.Draw(Shapes.RoundRect(60, 10, 56, 6, 6), (_, y) => Rgba.Lerp(Rgba.Hex(0xffffff), Rgba.Hex(0xc8d0e8), y / 20f), all);
        return image;
    }

    /// <summary>A gold chevron pointing up (64x64).</summary>
    private static Raster Arrow()
    {
        var image = new Raster(64, 64);
        var all = new Box(0, 0, 64, 64);
        var chevron = Shapes.Polygon([(32, 6), (58, 40), (44, 40), (32, 24), (20, 40), (6, 40)]);
        image.Glow(chevron, Rgba.Hex(0xffd36b, 0.5f), 6, all);
        image.Draw(chevron, (_, y) => Rgba.Lerp(Rgba.Hex(0xfffbe8), Rgba.Hex(0xf0902c), y / 44f), all);
        return image;
    }

    /// <summary>A gold targeting ring with four ticks (96x96).</summary>
    private static Raster Reticle()
    {
        var image = new Raster(96, 96);
        var all = new Box(0, 0, 96, 96);
        var gold = Rgba.Hex(0xffd66e);
        image.Glow(Shapes.Ring(48, 48, 34, 3), Rgba.Hex(0xffd36b, 0.5f), 8, all);
        image.Draw(Shapes.Ring(48, 48, 34, 3), gold, all);
        image.Draw(Shapes.RoundRect(48, 10, 3, 9, 2), gold, all);
        image.Draw(Shapes.RoundRect(48, 86, 3, 9, 2), gold, all);
        image.Draw(Shapes.RoundRect(10, 48, 9, 3, 2), gold, all);
        image.Draw(Shapes.RoundRect(86, 48, 9, 3, 2), gold, all);
        image.Draw(Shapes.Circle(48, 48, 5), gold, all);
        return image;
    }
}
