/*
 * Draws one red square with one material, changes that material between frames and compares the
 * colour at the centre of the window. The local Frame function does the work: it applies a change,
 * runs a single frame and appends the pixel to looks. The assertions go by index, so the order of
 * the Frame calls matters: plain, keyword on, keyword off, other shader.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Timing;

namespace Client.Tests.Screenshots;

/// <summary>
/// A material changed after it was drawn draws its new look in the next frame: a keyword switching a compiled feature
/// on and off, and another shader.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class MaterialChangeScreenshotTests
{
    private const int Width = 540, Height = 960;

    [ScreenshotFact]
    public void A_drawn_material_follows_its_keywords_and_shader_from_the_next_frame()
    {
        using var window = TestDisplay.OpenWindow();
        using var host = new EngineHost(window, new ManualClock());
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        var lens = camera.AddComponent<Camera>();
        (lens.Orthographic, lens.OrthographicSize, lens.BackgroundColor) = (true, 5f, new Color(0, 0, 0, 1));
        var red = new Texture2D("red", 4, 4);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++) red.SetPixel(x, y, new Color(0.9f, 0.1f, 0.1f));
        red.Apply();
        var renderer = new GameObject("Square").AddComponent<SpriteRenderer>();
        // Four pixels at four pixels per unit make a square one unit wide.
        renderer.Sprite = new Sprite("square", red, new Rect(0, 0, 4, 4), pixelsPerUnit: 4f);
        var material = new Material(Shader.Find(Shader.SpritesDefault));
        // The renderer gets this very material, and the later changes are made through the same
        // variable.
        renderer.SharedMaterial = material;

        var looks = new List<Color>();
        // Exactly one frame runs after the change; with more, a look that arrived late would go
        // unnoticed.
        void Frame(Action change)
        {
            change();
            host.RunFrames(1);
            looks.Add(window.CaptureFrame().GetPixel(Width / 2, Height / 2));
        }
        // Records the unchanged look that the others are measured against.
        Frame(() => { });
        Frame(() => material.EnableKeyword("GREYSCALE_ON"));
        Frame(() => material.DisableKeyword("GREYSCALE_ON"));
        Frame(() =>
        {
            material.Shader = Shader.Find("Custom/HealthBar");
            material.SetFloat("_Health", 1f);
            material.SetFloat("_MaximumHealth", 1f);
        });

        var shown = string.Join(", ", looks);
        Assert.True(Red(looks[0]) && Red(looks[2]), $"red, then red again once the keyword is off: {shown}");
        // Grey means nearly equal channels; the texture's own red, 0.9 against 0.1, is far outside
        // the 0.03 allowed.
        Assert.True(Math.Abs(looks[1].R - looks[1].G) < 0.03f && Math.Abs(looks[1].G - looks[1].B) < 0.03f, $"grey with the keyword: {shown}");
        Assert.True(!Red(looks[3]) && looks[3] != looks[2], $"the health bar's look with its shader: {shown}");
    }

    private static bool Red(Color c) => c.R > 0.8f && c.G < 0.2f && c.B < 0.2f;
}
