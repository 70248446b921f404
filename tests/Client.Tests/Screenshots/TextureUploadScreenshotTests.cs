/*
 * Draws a 256 by 256 texture in a real window and compares captured frames with the colours
 * written to it. The test decodes a green PNG, shows it on a RawImage 768 units wide, then paints
 * three regions of different shapes and samples the screen inside and beside them. Fill writes and
 * applies a region, and AssertOnScreen maps a texel through the RectTransform and the letterbox to
 * a window pixel. Frames are run between a change and its check, since drawing is what brings the
 * pixels to the screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Imaging;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI;
using Framework.Assets;

namespace Client.Tests.Screenshots;

/// <summary>
/// A decoded image on screen in a real window: its pixels are freed once on the GPU and read back as they were;
/// changed regions reach the screen whether small, narrow and tall, or whole rows.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class TextureUploadScreenshotTests
{
    private const int Size = 256;
    private static readonly Color Green = new(0, 1, 0, 1), Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1), White = new(1, 1, 1, 1);

    [ScreenshotFact]
    public void A_decoded_texture_frees_its_pixels_once_drawn_and_changed_regions_reach_the_screen()
    {
        using var window = TestDisplay.OpenWindow();
        using var host = new EngineHost(window, new ManualClock());
        var texture = ImageDecoder.Decode("Green.png", PngOf(Green));
        var canvas = new GameObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var node = new GameObject("Picture", rectTransform: true);
        node.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        node.RectTransform!.SizeDelta = new Vector2(768, 768);
        var picture = node.AddComponent<RawImage>();
        picture.Texture = texture;
        host.RunFrames(2);

        Assert.False(texture.PixelsInMemory);
        // The pixels have left memory by now, so this read has to be answered from the copy on the
        // GPU.
        Assert.Equal(Green, texture.GetPixel(100, 100));
        AssertOnScreen(window, picture, 100, 100, Green, "the decoded picture");

        Fill(texture, new RectInt(10, 10, 8, 8), Red); // packed through the scratch buffer
        Fill(texture, new RectInt(60, 0, 100, Size), Blue); // narrow, too big to pack: sent as whole rows
        // Painted last, so it overwrites rows 200 to 219 of the blue column; the blue sample at y
        // 100 stays clear of it.
        Fill(texture, new RectInt(0, 200, Size, 20), White); // whole rows
        host.RunFrames(1);
        ImageFile.Save(window.CaptureFrame(), Path.Combine(AppContext.BaseDirectory, "screenshots", "texture-upload.png"));

        AssertOnScreen(window, picture, 13, 13, Red, "the small region");
        AssertOnScreen(window, picture, 110, 100, Blue, "the tall region");
        AssertOnScreen(window, picture, 30, 210, White, "the rows");
        // The blue column spans x 60 to 159, so x 200 and x 30 lie outside it and must survive an
        // upload that sends whole rows.
        AssertOnScreen(window, picture, 200, 100, Green, "right of the tall region");
        AssertOnScreen(window, picture, 30, 100, Green, "left of the tall region");
        Assert.True(texture.PixelsInMemory, "a changed texture keeps its pixels");
    }

    private static void Fill(Texture2D texture, RectInt region, Color color)
    {
        for (var y = region.Y; y < region.YMax; y++)
        for (var x = region.X; x < region.XMax; x++) texture.SetPixel(x, y, color);
        texture.Apply(region);
    }

    private static byte[] PngOf(Color color)
    {
        var texture = new Texture2D("fill", Size, Size);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++) texture.SetPixel(x, y, color);
        // The process id keeps test processes that run at once from writing over each other's
        // file.
        var path = Path.Combine(Path.GetTempPath(), $"texture-upload-{Environment.ProcessId}.png");
        try
        {
            ImageFile.Save(texture, path);
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>The colour on screen at texel (x, y) of the picture.</summary>
    private static void AssertOnScreen(DesktopBackend window, Graphic picture, int x, int y, Color expected, string what)
    {
        var rt = picture.GameObject.RectTransform!;
        // Half a texel is added to aim at its centre: x 100 gives 100.5 / 256 * 768 = 301.5 units
        // from the picture's left edge, in a block three units wide.
        var local = new Vector3(rt.Rect.X + (x + 0.5f) / Size * rt.Rect.Width, rt.Rect.Y + (y + 0.5f) / Size * rt.Rect.Height, 0);
        var point = rt.TransformPoint(local);
        var r = window.RenderLetterbox.DesignToWindow(new Rect(point.X - 1, point.Y - 1, 2, 2));
        var seen = window.CaptureFrame().GetPixel(r.X, r.Y);
        Assert.True(Math.Abs(seen.R - expected.R) < 0.1f && Math.Abs(seen.G - expected.G) < 0.1f && Math.Abs(seen.B - expected.B) < 0.1f,
            $"{what}: {seen} on screen, {expected} expected");
    }
}
