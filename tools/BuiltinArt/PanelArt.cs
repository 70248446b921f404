/*
 * Builds panels and buttons from nested rounded rectangles, each painted over a larger one so that
 * the edge colour shows as an outline.
 */
namespace BuiltinArt;

/// <summary>The framed panels and glossy pill buttons the sprite atlases draw their widgets with.</summary>
internal static class PanelArt
{
    public static Raster Frame(int w, int h, float radius, Rgba top, Rgba bottom, Rgba edge, float edgeWidth)
    {
        var image = new Raster(w, h);
        float cx = w / 2f, cy = h / 2f;
        var all = new Box(0, 0, w, h);
        image.Draw(Shapes.RoundRect(cx, cy, cx - 1, cy - 1, radius), edge, all);
        // The corner radius shrinks with the inset to keep the outline even round corners;
        // edgeWidth should stay below radius.
        image.Draw(Shapes.RoundRect(cx, cy, cx - 1 - edgeWidth, cy - 1 - edgeWidth, radius - edgeWidth), (_, y) => Rgba.Lerp(top, bottom, y / h), all);
        return image;
    }

    public static Raster Pill(int w, int h, float halfWidth, float halfHeight, Rgba top, Rgba bottom, Rgba edge, Rgba glow)
    {
        var image = new Raster(w, h);
        float cx = w / 2f, cy = h / 2f;
        var all = new Box(0, 0, w, h);
        // The halo's radius comes from the vertical margin: a height of 110 and half-height of 42
        // leave 13 pixels, giving 11.7.
        image.Glow(Shapes.RoundRect(cx, cy, halfWidth, halfHeight, halfHeight), glow, (h / 2f - halfHeight) * 0.9f, all);
        image.Draw(Shapes.RoundRect(cx, cy, halfWidth, halfHeight, halfHeight), edge, all);
        image.Draw(Shapes.RoundRect(cx, cy, halfWidth - 4, halfHeight - 4, halfHeight - 4),
            (_, y) => Rgba.Lerp(top, bottom, (y - cy + halfHeight) / (2 * halfHeight)), all);
        // A translucent strip above the centre gives the gloss, so it must come last.
        image.Draw(Shapes.RoundRect(cx, cy - halfHeight * 0.42f, halfWidth - 18, halfHeight * 0.36f, halfHeight * 0.36f), Rgba.Hex(0xffffff, 0.32f), all);
        return image;
    }
}
