/*
 * Paints the home screen's background and the named sprites of its atlas in code, returning new
 * rasters on each call. The background is built up from a gradient, two glows, scattered stars and
 * a planet. Stretchable sprites come from the shared panel painters together with their border
 * widths, while the knob, check boxes and emblem have their own painters and zero borders.
 * Pictures are layered from back to front, so the order of the drawing calls decides what stays
 * visible.
 */
namespace BuiltinArt;

/// <summary>The demo game's pictures, in the launch screens' style: the home background and the sprites of the home atlas.</summary>
internal static class DemoArt
{
    /// <summary>The launch sky without the mountains, darker towards the bottom so panels read on it.</summary>
    public static Raster Background()
    {
        const int w = 540, h = 960;
        var image = new Raster(w, h);
        // Colours and stops pair up by index, so both arrays must keep the same length. Dividing y
        // by the height maps the rows onto the 0 to 1 range of the stops.
        Rgba[] sky = [Rgba.Hex(0x060a22), Rgba.Hex(0x121444), Rgba.Hex(0x2a1d5e), Rgba.Hex(0x1a1240), Rgba.Hex(0x090a22)];
        float[] stops = [0f, 0.3f, 0.55f, 0.8f, 1f];
        image.Fill((_, y) => Rgba.Gradient(sky, stops, y / h));
        image.Glow(Shapes.Circle(120, 560, 10), Rgba.Hex(0x7a4bd6, 0.2f), 170, new Box(0, 300, w, h));
        image.Glow(Shapes.Circle(440, 300, 10), Rgba.Hex(0x2fb6c9, 0.12f), 140, new Box(200, 100, w, 560));
        // The constant seed makes the star field repeat on every run. Each star takes five numbers
        // in a fixed order (x, y, two for the radius, one for opacity), so an added or removed
        // call moves the stars after it.
        var random = new Lcg(20260119);
        for (var i = 0; i < 260; i++)
        {
            var x = random.Next() * w;
            var y = random.Next() * h;
            // Multiplying two random numbers favours small stars: 0.5 and 0.5 give 0.5 + 0.25 ×
            // 1.4 = 0.85, while the largest come close to 1.9.
            var r = 0.5f + random.Next() * random.Next() * 1.4f;
            // The box reaches only 2 pixels beyond the star's radius, so each of the 260 draws
            // names a small area instead of the whole image.
            image.Draw(Shapes.Circle(x, y, r), Rgba.Hex(0xfff6e0, 0.35f + 0.5f * random.Next()), Box.Around(x, y, r + 2, r + 2));
        }
        // Drawn last so that the planet covers the stars behind it.
        LaunchArt.Planet(image, 470, 150, 54);
        return image;
    }

    /// <summary>The sprites of the home atlas, by name, with their 9-slice borders (left, bottom, right, top).</summary>
    public static IReadOnlyList<(string Name, Raster Image, int[] Border)> Sprites() =>
    [
        ("Panel", PanelArt.Frame(128, 128, 30, Rgba.Hex(0x1a2050, 0.93f), Rgba.Hex(0x0f1433, 0.93f), Rgba.Hex(0x9fb4ff, 0.85f), 2.5f), [44, 44, 44, 44]),
        ("Input", PanelArt.Frame(96, 72, 16, Rgba.Hex(0x0b1030, 0.92f), Rgba.Hex(0x0b1030, 0.92f), Rgba.Hex(0x5a69b0), 2f), [26, 26, 26, 26]),
        ("Button", PanelArt.Pill(300, 110, 136, 42, Rgba.Hex(0x6fb8ff), Rgba.Hex(0x2c5fd6), Rgba.Hex(0x183a8f), Rgba.Hex(0x6fb8ff, 0.35f)), [70, 0, 70, 0]),
        ("ButtonGrey", PanelArt.Pill(300, 110, 136, 42, Rgba.Hex(0x8a93b3), Rgba.Hex(0x474e6c), Rgba.Hex(0x2a2f45), Rgba.Hex(0x8a93b3, 0.2f)), [70, 0, 70, 0]),
        ("ButtonGold", PanelArt.Pill(300, 110, 136, 42, Rgba.Hex(0xffe98a), Rgba.Hex(0xf0902c), Rgba.Hex(0x9c4f0e), Rgba.Hex(0xffd36b, 0.45f)), [70, 0, 70, 0]),
        ("BarBack", PanelArt.Frame(64, 32, 15, Rgba.Hex(0x090c24, 0.88f), Rgba.Hex(0x090c24, 0.88f), Rgba.Hex(0x4a5384), 2f), [16, 15, 16, 15]),
        ("BarFill", PanelArt.Frame(64, 32, 13, Rgba.Hex(0x8af4ff), Rgba.Hex(0x3a8cff), Rgba.Hex(0xd8fbff, 0.6f), 1.5f), [16, 15, 16, 15]),
        ("Badge", PanelArt.Frame(96, 64, 30, Rgba.Hex(0x3a2a10, 0.95f), Rgba.Hex(0x1e1408, 0.95f), Rgba.Hex(0xffd66e), 3f), [32, 0, 32, 0]),
        ("Knob", Knob(), [0, 0, 0, 0]),
        ("Box", CheckBox(false), [0, 0, 0, 0]),
        ("Check", CheckBox(true), [0, 0, 0, 0]),
        ("Avatar", Avatar(), [0, 0, 0, 0]),
    ];

    /// <summary>
    /// The lighter disc has a radius 4 pixels smaller than the dark one beneath it, which leaves
    /// the dark colour visible as a rim.
    /// </summary>
    private static Raster Knob()
    {
        var image = new Raster(64, 64);
        var all = new Box(0, 0, 64, 64);
        image.Glow(Shapes.Circle(32, 32, 22), Rgba.Hex(0x8af4ff, 0.45f), 8, all);
        image.Draw(Shapes.Circle(32, 32, 22), Rgba.Hex(0x183a8f), all);
        image.Draw(Shapes.Circle(32, 32, 18), (_, y) => Rgba.Lerp(Rgba.Hex(0xffffff), Rgba.Hex(0x9fd0ff), y / 64f), all);
        return image;
    }

    /// <summary>
    /// Both states share the same size and outline, so one can replace the other without a shift.
    /// The flag only changes the colours and adds the tick.
    /// </summary>
    private static Raster CheckBox(bool check)
    {
        var image = new Raster(80, 80);
        var all = new Box(0, 0, 80, 80);
        image.Draw(Shapes.RoundRect(40, 40, 34, 34, 14), check ? Rgba.Hex(0x9c4f0e) : Rgba.Hex(0x5a69b0), all);
        // Half sizes of 30 over 34 leave a 4 pixel border of the colour drawn before.
        image.Draw(Shapes.RoundRect(40, 40, 30, 30, 11), check ? (_, y) => Rgba.Lerp(Rgba.Hex(0xffe98a), Rgba.Hex(0xf0902c), y / 80f) : (_, _) => Rgba.Hex(0x0b1030), all);
        if (check)
            image.Draw(Shapes.Polygon([(16, 42), (24, 34), (33, 44), (56, 18), (64, 26), (33, 60)]), Rgba.Hex(0xffffff), all);
        return image;
    }

    /// <summary>A captain's emblem: the launch logo's star in a ring on a night disc.</summary>
    private static Raster Avatar()
    {
        // Centre of the 192 pixel square; the shapes below are placed relative to it.
        const float c = 96;
        var image = new Raster(192, 192);
        var all = new Box(0, 0, 192, 192);
        image.Draw(Shapes.Circle(c, c, 92), Rgba.Hex(0xffd66e), all);
        // The shade runs diagonally: x + y is 192 at the centre, giving 192 / 384 = 0.5, the
        // halfway blend. The radius of 85 against 92 leaves a 7 pixel gold ring.
        image.Draw(Shapes.Circle(c, c, 85), (x, y) => Rgba.Lerp(Rgba.Hex(0x2c3a8a), Rgba.Hex(0x0b1030), (y + x) / 384f), all);
        image.Glow(Shapes.Circle(c, c, 22), Rgba.Hex(0xffc14d, 0.45f), 40, all);
        // The star spans y from 36 to 156, and subtracting its top, c - 60, maps that span onto 0
        // to 1.
        image.Draw(Shapes.Star(c, c, 60, 14, 4), (_, y) => Rgba.Lerp(Rgba.Hex(0xfffbe8), Rgba.Hex(0xffb938), (y - c + 60) / 120f), all);
        image.Draw(Shapes.Circle(c + 50, c - 50, 7), Rgba.Hex(0x9ad8ff), all);
        return image;
    }
}
