using Engine.Graphics;

namespace Engine.Text;

/// <summary>
/// A rasterised glyph in an atlas page: its UVs, its bitmap size and the bitmap's offset from the pen on the
/// baseline (pixels, x right and y down to the bitmap's top). Empty glyphs have no page.
/// </summary>
public readonly record struct AtlasGlyph(Texture2D? Page, float U0, float V0, float U1, float V1, int Width, int Height, int OffsetX, int OffsetY)
{
    public bool IsEmpty => Page == null;
}
