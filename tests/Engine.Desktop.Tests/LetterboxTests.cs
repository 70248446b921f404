/*
 * Checks how a 1080 by 1920 design screen is fitted into windows of other shapes, and how points
 * and rectangles are converted between the two.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// In the 1000 by 600 window the height limits the scale to 600 / 1920 = 0.3125. The width
    /// becomes 337.5, rounded to 338, and the left bar (1000 - 337.5) / 2 = 331.25, rounded to 331.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // same aspect: no bars
    [InlineData(1000, 600, 331, 0, 338, 600)]   // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // tall: bars top and bottom
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void Viewport_keeps_the_design_aspect_centred(int windowW, int windowH, int x, int y, int w, int h)
    {
        var box = new Letterbox(1080, 1920, windowW, windowH);
        Assert.Equal(new RectInt(x, y, w, h), box.Viewport);
    }

    [Fact]
    public void Window_points_map_to_design_pixels_with_the_origin_flipped_to_the_bottom()
    {
        var box = new Letterbox(1080, 1920, 1000, 600);
        var vp = box.Viewport;
        // Window origin is top-left: the viewport's top-left corner is the design's top-left (0, 1920).
        AssertNear(new Vector2(0, 1920), box.WindowToDesign(new Vector2(vp.X, 0)));
        AssertNear(new Vector2(1080, 0), box.WindowToDesign(new Vector2(vp.XMax, 600)));
        AssertNear(new Vector2(540, 960), box.WindowToDesign(new Vector2(500, 300)));
        Assert.True(box.WindowToDesign(new Vector2(10, 300)).X < 0, "a point on the left bar lies left of the design screen");
    }

    [Fact]
    public void Design_rects_scale_into_the_viewport_rounded_outwards()
    {
        var box = new Letterbox(1080, 1920, 540, 960);
        // The scale is 0.5, and y stays counted from the bottom: 1620 becomes 810.
        Assert.Equal(new RectInt(30, 810, 135, 60), box.DesignToWindow(new Rect(60, 1620, 270, 120)));
        // 0.5 to 1.5 scales to 0.25 to 0.75, which widens to the whole pixel 0 to 1.
        Assert.Equal(new RectInt(0, 0, 1, 1), box.DesignToWindow(new Rect(0.5f, 0.5f, 1, 1)));
    }

    /// <summary>
    /// The tolerance absorbs the viewport's rounding to whole pixels; at scale 0.3125 one window
    /// pixel covers 3.2 design pixels.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 2f, $"expected {expected}, got {actual}");
}
