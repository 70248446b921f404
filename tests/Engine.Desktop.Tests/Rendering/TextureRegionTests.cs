/*
 * Checks the two steps of a partial texture read: cutting a region to the texture's bounds and
 * copying its rows tightly packed.
 */
using Engine.Desktop.Rendering;
using Engine.Mathematics;

namespace Engine.Desktop.Tests.Graphics;

public class TextureRegionTests
{
    [Fact]
    public void Copy_packs_the_rows_of_a_region()
    {
        // 4x3 texture whose pixel (x, y) has red = 10y + x.
        var pixels = new byte[4 * 3 * 4];
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 4; x++) pixels[(y * 4 + x) * 4] = (byte)(10 * y + x);
        var target = new byte[2 * 2 * 4];

        TextureRegion.Copy(pixels, 4, new RectInt(1, 1, 2, 2), target);

        // Every fourth byte is a red value: row 1 gives 11, 12 and row 2 gives 21, 22, with no gap
        // between rows.
        Assert.Equal(new byte[] { 11, 12, 21, 22 }, Enumerable.Range(0, 4).Select(i => target[i * 4]));
    }

    /// <summary>
    /// The last case starts beyond the right edge: x is pulled back to 64 and the width becomes 0,
    /// not negative.
    /// </summary>
    [Theory]
    [InlineData(-5, -5, 10, 10, 0, 0, 5, 5)]
    [InlineData(60, 60, 10, 10, 60, 60, 4, 4)]
    [InlineData(70, 0, 5, 5, 64, 0, 0, 5)]
    public void Clamp_keeps_regions_inside_the_texture(int x, int y, int w, int h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new RectInt(ex, ey, ew, eh), TextureRegion.Clamp(new RectInt(x, y, w, h), 64, 64));
}
