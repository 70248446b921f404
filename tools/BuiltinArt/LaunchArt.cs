/*
 * Paints the 540x960 launch background and the sprites of the launch atlas, which Program encodes
 * and packs. Background works from far to near: sky gradient, haze, stars, planet, then mountains,
 * each composited over the last, so the order of calls is the depth order. Its stars come from a
 * generator with a fixed seed, which makes the picture repeatable. Sprites gathers the atlas
 * pictures, taking panels and buttons from PanelArt and drawing the logo, ribbon and glow here.
 */
namespace BuiltinArt;

/// <summary>The launch screens' pictures: the night-sky background and the sprites of the launch atlas.</summary>
internal static class LaunchArt
{
    public static Raster Background()
    {
        const int w = 540, h = 960;
        var image = new Raster(w, h);
        Rgba[] sky = [Rgba.Hex(0x060a22), Rgba.Hex(0x141446), Rgba.Hex(0x35226a), Rgba.Hex(0x8a3f7e), Rgba.Hex(0xf08a62)];
        float[] stops = [0f, 0.4f, 0.66f, 0.84f, 1f];
        // Colours and stops pair up by index, so both arrays must keep the same length.
        image.Fill((_, y) => Rgba.Gradient(sky, stops, y / h));

        // Nebula haze.
        image.Glow(Shapes.Circle(140, 330, 10), Rgba.Hex(0x7a4bd6, 0.22f), 150, new Box(0, 80, w, 600));
        // The box only saves work: at its left edge, 210 pixels outside the circle, alpha is about
        // 0.0002, under Glow's cutoff of 0.002, so no edge shows.
        image.Glow(Shapes.Circle(420, 520, 10), Rgba.Hex(0x2fb6c9, 0.14f), 130, new Box(200, 300, w, 760));

        // Both loops draw from this one sequence, five numbers a star and then two a sparkle.
        // Adding, removing or reordering a call to Next moves everything after it.
        var random = new Lcg(20261224);
        for (var i = 0; i < 320; i++)
        {
            var x = random.Next() * w;
            // The power crowds stars towards the top: a draw of 0.5 becomes 0.33, or y of about
            // 247 rather than 374.
            var y = MathF.Pow(random.Next(), 1.6f) * h * 0.78f;
            // Multiplying two draws favours small stars; radii run from 0.5 to just under 2.1.
            var r = 0.5f + random.Next() * random.Next() * 1.6f;
            // Stars dim towards the horizon. y stays below 749 and the divisor is 816, so the last
            // factor stays above 0.08 and alpha cannot turn negative.
            var brightness = (0.45f + 0.55f * random.Next()) * (1f - y / (h * 0.85f));
            image.Draw(Shapes.Circle(x, y, r), Rgba.Hex(0xfff6e0, brightness), Box.Around(x, y, r + 2, r + 2));
        }
        for (var i = 0; i < 9; i++)
        {
            var x = 30 + random.Next() * (w - 60);
            var y = 40 + random.Next() * h * 0.5f;
            image.Glow(Shapes.Circle(x, y, 1.5f), Rgba.Hex(0xcfe4ff, 0.7f), 9, Box.Around(x, y, 24, 24));
            image.Draw(Shapes.Star(x, y, 9, 1.4f, 4), Rgba.Hex(0xffffff, 0.9f), Box.Around(x, y, 10, 10));
        }

        // Placed after the stars so that its disc hides those behind it.
        Planet(image, 405, 235, 92);

        // Two ranges of mountains against the horizon glow.
        Mountains(image, h * 0.80f, 46, 0.013f, 2.1f, Rgba.Hex(0x3a2466));
        // The nearer, darker range sits lower and is drawn second, so it overlaps the first.
        Mountains(image, h * 0.87f, 40, 0.021f, 0.7f, Rgba.Hex(0x170f33));
        return image;
    }

    /// <summary>The sprites of the launch atlas, by name, with their 9-slice borders (left, bottom, right, top).</summary>
    public static IReadOnlyList<(string Name, Raster Image, int[] Border)> Sprites() =>
    [
        ("Logo", Logo(), [0, 0, 0, 0]),
        ("StartButton", PanelArt.Pill(460, 150, 206, 54, Rgba.Hex(0xffe98a), Rgba.Hex(0xf0902c), Rgba.Hex(0x9c4f0e), Rgba.Hex(0xffd36b, 0.55f)), [0, 0, 0, 0]),
        ("Button", PanelArt.Pill(300, 110, 136, 42, Rgba.Hex(0x6fb8ff), Rgba.Hex(0x2c5fd6), Rgba.Hex(0x183a8f), Rgba.Hex(0x6fb8ff, 0.35f)), [70, 0, 70, 0]),
        ("ButtonGrey", PanelArt.Pill(300, 110, 136, 42, Rgba.Hex(0x8a93b3), Rgba.Hex(0x474e6c), Rgba.Hex(0x2a2f45), Rgba.Hex(0x8a93b3, 0.2f)), [70, 0, 70, 0]),
        ("Ribbon", Ribbon(), [0, 0, 0, 0]),
        ("Glow", SoftGlow(), [0, 0, 0, 0]),
        ("Panel", PanelArt.Frame(128, 128, 30, Rgba.Hex(0x1a2050, 0.95f), Rgba.Hex(0x0f1433, 0.95f), Rgba.Hex(0x9fb4ff, 0.85f), 2.5f), [44, 44, 44, 44]),
        ("Input", PanelArt.Frame(96, 72, 16, Rgba.Hex(0x0b1030, 0.92f), Rgba.Hex(0x0b1030, 0.92f), Rgba.Hex(0x5a69b0), 2f), [26, 26, 26, 26]),
        ("BarBack", PanelArt.Frame(64, 32, 15, Rgba.Hex(0x090c24, 0.88f), Rgba.Hex(0x090c24, 0.88f), Rgba.Hex(0x4a5384), 2f), [16, 15, 16, 15]),
        ("BarFill", PanelArt.Frame(64, 32, 13, Rgba.Hex(0x8af4ff), Rgba.Hex(0x3a8cff), Rgba.Hex(0xd8fbff, 0.6f), 1.5f), [16, 15, 16, 15]),
    ];

    /// <summary>
    /// Threads the planet through its ring by drawing halo, whole ring, disc, then the ring's near
    /// half again on top. The disc hides the far half only because of that order.
    /// </summary>
    internal static void Planet(Raster image, float cx, float cy, float r)
    {
        var box = Box.Around(cx, cy, r * 2.1f, r * 1.2f);
        const float tilt = -0.32f;
        var (sin, cos) = MathF.SinCos(tilt);
        Func<float, float, float> ring = (x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            // Turns the offset from the centre into the ring's own axes, so an upright ellipse
            // test yields a tilted ring. With y downward, the negative tilt raises the right-hand
            // end.
            return Shapes.EllipseRing(0, 0, r * 1.75f, r * 0.38f, 7f)(dx * cos + dy * sin, -dx * sin + dy * cos);
        };
        // Negative, meaning inside, below the ring's long axis; intersecting with it keeps the
        // half that passes in front.
        Func<float, float, float> front = (x, y) => -(-(x - cx) * sin + (y - cy) * cos);
        var ringColour = Rgba.Hex(0xf3d7a6, 0.75f);
        image.Glow(Shapes.Circle(cx, cy, r), Rgba.Hex(0x7fb4ff, 0.35f), 40, Box.Around(cx, cy, r + 90, r + 90));
        image.Draw(ring, ringColour, box);
        image.Draw(Shapes.Circle(cx, cy, r), (x, y) =>
        {
            var lx = (x - cx) / r;
            var ly = (y - cy) / r;
            // Light comes from the upper left: the value is 0.55 at the centre, clamps to 1 at the
            // upper-left rim and to 0 at the lower right. Squaring it below deepens the shadow, so
            // the centre blends at about 0.30 before banding.
            var light = Math.Clamp(0.55f - 0.6f * lx - 0.7f * ly, 0f, 1f);
            var band = 0.06f * MathF.Sin(ly * 13f + lx * 2f);
            return Rgba.Lerp(Rgba.Hex(0x1b1c5c), Rgba.Hex(0x9ad8ff), light * light + band);
        }, box);
        image.Draw(Shapes.Intersect(ring, front), ringColour.WithAlpha(0.9f), box);
    }

    private static void Mountains(Raster image, float baseline, float height, float frequency, float phase, Rgba colour)
    {
        // The three waves sum to at most 0.67 either way, so the ridge stays between 0.12 heights
        // below the baseline and 1.22 above it. The box below starts 2 heights above, which leaves
        // room for the peaks.
        float Top(float x) => baseline - height * (0.55f + 0.3f * MathF.Sin(x * frequency + phase) + 0.25f * MathF.Sin(x * frequency * 2.7f + phase * 3f)
            + 0.12f * MathF.Sin(x * frequency * 7.3f + phase));
        // Negative below the ridge, so the fill runs from there to the bottom of the picture.
        image.Draw((x, y) => Top(x) - y, colour, new Box(0, (int)(baseline - 2 * height), image.Width, image.Height));
    }

    private static Raster Logo()
    {
        const float c = 160;
        var image = new Raster(320, 320);
        var gold = Rgba.Hex(0xffd66e);
        image.Glow(Shapes.Circle(c, c, 40), Rgba.Hex(0xffc14d, 0.5f), 70, new Box(0, 0, 320, 320));
        image.Draw(Shapes.Ring(c, c, 118, 6), gold, new Box(0, 0, 320, 320));
        image.Draw(Shapes.Ring(c, c, 100, 2), gold.WithAlpha(0.7f), new Box(0, 0, 320, 320));
        // The gradient spans the star's own height, from y 68 to 252.
        image.Draw(Shapes.Star(c, c, 92, 20, 4), (x, y) => Rgba.Lerp(Rgba.Hex(0xfffbe8), Rgba.Hex(0xffb938), (y - c + 92) / 184f), new Box(0, 0, 320, 320));
        // An offset of 83 each way is about 117 from the centre, which seats the dot on the outer
        // ring.
        image.Draw(Shapes.Circle(c + 83, c - 83, 9), Rgba.Hex(0x9ad8ff), new Box(0, 0, 320, 320));
        return image;
    }

    private static Raster Ribbon()
    {
        const int w = 640, h = 170;
        var image = new Raster(w, h);
        var all = new Box(0, 0, w, h);
        // Opacity climbs over the outer 150 pixels at each end: x = 75 gives 0.5, and 150 to 490
        // is full.
        float Fade(float x) => MathF.Min(1f, MathF.Min(x, w - x) / 150f);
        image.Draw(Shapes.RoundRect(w / 2f, h / 2f, w / 2f, 62, 0), (x, _) => Rgba.Hex(0x0b0a2a, 0.55f * Fade(x)), all);
        image.Draw(Shapes.RoundRect(w / 2f, h / 2f - 64, w / 2f, 2, 0), (x, _) => Rgba.Hex(0xffd66e, Fade(x)), all);
        image.Draw(Shapes.RoundRect(w / 2f, h / 2f + 64, w / 2f, 2, 0), (x, _) => Rgba.Hex(0xffd66e, Fade(x)), all);
        image.Draw(Shapes.Star(w / 2f, h / 2f - 64, 12, 4, 4), Rgba.Hex(0xfff3c4), all);
        image.Draw(Shapes.Star(w / 2f, h / 2f + 64, 12, 4, 4), Rgba.Hex(0xfff3c4), all);
        return image;
    }

    private static Raster SoftGlow()
    {
        var image = new Raster(300, 100);
        // Dividing the squared x offset by 9 stretches the halo three times wider than tall. At
        // the middle of each picture edge the distance is 38, where alpha falls below Glow's
        // cutoff, so the sprite has no hard border.
        image.Glow((x, y) => MathF.Sqrt((x - 150) * (x - 150) / 9f + (y - 50) * (y - 50)) - 12, Rgba.Hex(0xffe6a0, 0.9f), 22, new Box(0, 0, 300, 100));
        return image;
    }
}
