/*
 * Drives UI shader effects through an in-process engine and real window, then judges them by
 * colours read back from the captured frame. Each test opens a window and host, builds a canvas
 * with two images through Node, runs frames in fixed steps and samples pixels with Sample or
 * SampleAt. The order matters: a sample shows only what the frames run so far have drawn, so
 * effects are switched between RunFrames calls and measured after them. Save also writes pictures
 * to disk for viewing.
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
using GameSpace;

namespace Client.Tests.Screenshots;

/// <summary>
/// The effects drawn in a real window: a greyscale turns a red image grey and back; a glow brightens an image step by
/// step; an inner outline lights a disc's rim.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class ShaderEffectScreenshotTests
{
    private const double Frame = 1.0 / 50; // one fixed step a frame

    [ScreenshotFact]
    public void Greyscale_greys_and_restores_and_a_glow_brightens_frame_by_frame()
    {
        // The window is declared before the host because using declarations are disposed in
        // reverse order, so the host goes first while its window still exists.
        using var window = TestDisplay.OpenWindow();
        using var host = new EngineHost(window, new ManualClock());
        var canvas = new GameObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var red = Node(canvas, "Red", new Vector2(-250, 300), new Color(0.9f, 0.15f, 0.1f));
        var blue = Node(canvas, "Blue", new Vector2(250, 300), new Color(0.1f, 0.2f, 0.6f));
        host.RunFrames(2, Frame);
        // The untouched colour is the baseline for the restore check, so it must be read before
        // the effect is added.
        var before = Sample(window, red);
        Save(window, "effects-before");

        var grey = red.GameObject.AddComponent<Greyscale>();
        grey.Init(true);
        grey.Play();
        host.RunFrames(2, Frame);
        var greyed = Sample(window, red);
        Save(window, "effects-greyscale");

        grey.Stop();
        host.RunFrames(2, Frame);
        var restored = Sample(window, red);

        // The glow goes on the blue image, which the greyscale never touched, so neither effect
        // can colour the other's result.
        var glow = blue.GameObject.AddComponent<GlowShader>();
        (glow.Type, glow.Duration, glow.MinGlowValue, glow.MaxGlowValue) = (GlowType.ToMax, 0.5f, 0f, 1f);
        glow.Init(true);
        glow.Play();
        var levels = new List<float>();
        // Five samples taken five frames apart are 5 x 0.02 = 0.1 s from each other and together
        // span the 0.5 s Duration. A shorter Duration or more samples would break the assumption
        // that the level still rises at each step.
        for (var i = 0; i < 5; i++)
        {
            host.RunFrames(5, Frame);
            levels.Add(Sample(window, blue).Grayscale);
        }
        Save(window, "effects-glow");

        // The assertions wait until the pictures are saved, so a failed check still leaves them to
        // look at. Here the margin is wide: the red image has R - G = 0.9 - 0.15 = 0.75.
        Assert.True(before.R - before.G > 0.5f, $"the image is red before, {before}");
        Assert.True(Math.Abs(greyed.R - greyed.G) < 0.03f && Math.Abs(greyed.G - greyed.B) < 0.03f, $"greyscale is grey, {greyed}");
        Assert.True(Math.Abs(restored.R - before.R) < 0.02f && Math.Abs(restored.G - before.G) < 0.02f, $"stopping restores the colour, {restored} against {before}");
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i] > levels[i - 1] + 0.02f, $"the glow brightens step after step: {string.Join(", ", levels)}");
    }

    [ScreenshotFact]
    public void An_inner_outline_lights_the_rim_of_a_disc_and_leaves_its_middle()
    {
        using var window = TestDisplay.OpenWindow();
        using var host = new EngineHost(window, new ManualClock());
        var canvas = new GameObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var disc = Disc(64, new Color(0.2f, 0.3f, 0.8f));
        var plain = Node(canvas, "Plain", new Vector2(-250, 0), Color.White);
        var outlined = Node(canvas, "Outlined", new Vector2(250, 0), Color.White);
        // Both images share one sprite and a white tint, and only one gets the material, so a
        // difference between them at the same offset comes from the outline.
        plain.Sprite = outlined.Sprite = disc;
        var material = new Material(Shader.Find(ShaderEffBase.EffectShaderName));
        material.SetFloat(InnerOutline.ThicknessParameter, 5f);
        material.SetFloat(InnerOutline.AlphaParameter, 1f);
        outlined.Material = material;
        var outline = outlined.GameObject.AddComponent<InnerOutline>();
        (outline.GlowIsLoop, outline.GlowLoopTime, outline.MinGlowValue, outline.MaxGlowValue) = (true, 1f, 1f, 1.5f);
        // 40 frames of 0.02 s make 0.8 s, less than the loop time of 1 s, so the glow is read
        // partway through its range of 1 to 1.5.
        host.RunFrames(40, Frame);
        Save(window, "effects-inner-outline");

        // Just inside the disc's top: 8 of its 150 design pixels of radius, within the 5 texels of 64 (about 23 px) outlined.
        var rimOutlined = SampleAt(window, outlined, new Vector2(0, 142));
        var rimPlain = SampleAt(window, plain, new Vector2(0, 142));
        var middle = SampleAt(window, outlined, Vector2.Zero);
        Assert.True(rimOutlined.Grayscale > rimPlain.Grayscale + 0.2f, $"the rim is lighter with the outline: {rimOutlined} against {rimPlain}");
        // The disc is (0.2, 0.3, 0.8): blue must stay close to 0.8 and red low, which a whitening
        // outline spread over the middle would break.
        Assert.True(Math.Abs(middle.B - 0.8f) < 0.05f && middle.R < 0.3f, $"the middle keeps the disc's colour, {middle}");
        Assert.True(outline.InnerOutlineGlow > 1f, "the glow has moved from its start");
    }

    /// <summary>A disc of <paramref name="color"/> on transparency, filling the texture.</summary>
    private static Sprite Disc(int size, Color color)
    {
        var texture = new Texture2D("disc", size, size);
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Texels are tested at their centres, hence the 0.5. For size 64 the radius is 32 and
            // the limit 31.5: texel (1, 31) is 30.5 away and coloured, while (0, 31) is 31.504
            // away and clear, so the outermost ring of texels stays transparent.
            var inside = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r)) <= r - 0.5f;
            texture.SetPixel(x, y, inside ? color : Color.Clear);
        }
        texture.Apply();
        return new Sprite("disc", texture, new Rect(0, 0, size, size));
    }

    private static UGF_Image Node(GameObject parent, string name, Vector2 position, Color color)
    {
        var node = new GameObject(name, rectTransform: true);
        // The local placement is set after parenting and relative to the canvas. Images are 300
        // wide, so the callers' x of -250 and 250 leave a gap of 200 between them.
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        node.RectTransform!.SizeDelta = new Vector2(300, 300);
        node.RectTransform.AnchoredPosition = position;
        var image = node.AddComponent<UGF_Image>();
        image.Color = color;
        return image;
    }

    /// <summary>The colour at the centre of the image on screen.</summary>
    private static Color Sample(DesktopBackend window, Graphic graphic) => SampleAt(window, graphic, Vector2.Zero);

    /// <summary>The colour at <paramref name="offset"/> from the centre of the image, in its rect's units.</summary>
    private static Color SampleAt(DesktopBackend window, Graphic graphic, Vector2 offset)
    {
        var rt = graphic.GameObject.RectTransform!;
        // The offset is added to the rect's own centre, then carried by the transform into the
        // design space that the letterbox maps to window pixels.
        var centre = rt.TransformPoint(new Vector3(rt.Rect.Center.X + offset.X, rt.Rect.Center.Y + offset.Y, 0));
        // A 4 by 4 box around the point is mapped instead of the point itself, and the pixel one
        // in from its corner is read. In a window at half the design size the box is 2 by 2
        // pixels, so that pixel lies at its middle.
        var r = window.RenderLetterbox.DesignToWindow(new Rect(centre.X - 2, centre.Y - 2, 4, 4));
        return window.CaptureFrame().GetPixel(r.X + 1, r.Y + 1);
    }

    /// <summary>
    /// Names share one folder under the test output, so each saved picture needs a name of its own.
    /// </summary>
    private static void Save(DesktopBackend window, string name) =>
        ImageFile.Save(window.CaptureFrame(), Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png"));
}
