using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Timing;

namespace Client.Tests.Screenshots;

/// <summary>
/// Sprites side by side on materials of their own: those whose materials hold the same values share one native draw,
/// and a material changed to other values draws with them at once, in a draw of its own.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class SpriteBatchingScreenshotTests
{
    private const int Width = 540, Height = 960;
    private const float PixelsPerUnit = Height / 10f; // an orthographic size of 5

    [ScreenshotFact]
    public void Materials_with_equal_values_share_a_draw_and_a_changed_one_draws_its_own_values()
    {
        using var window = TestDisplay.OpenWindow();
        using var host = new EngineHost(window, new ManualClock());
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        var lens = camera.AddComponent<Camera>();
        (lens.Orthographic, lens.OrthographicSize, lens.BackgroundColor) = (true, 5f, new Color(0, 0, 0, 1));
        var white = new Texture2D("white", 4, 4);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++) white.SetPixel(x, y, Color.White);
        white.Apply();
        var sprite = new Sprite("bar", white, new Rect(0, 0, 4, 4), pixelsPerUnit: 4f); // one unit square
        var bars = new[] { -1.8f, 0f, 1.8f }.Select(x => Bar(sprite, x)).ToArray();
        bars[2].SetFloat("_Health", 0f);

        host.RunFrames(2);
        var full = Enumerable.Range(0, 3).Select(i => Sample(window, i)).ToArray();
        var drawsBefore = window.LastDrawCalls;
        bars[1].SetFloat("_Health", 0f);
        host.RunFrames(1);
        var changed = Enumerable.Range(0, 3).Select(i => Sample(window, i)).ToArray();

        Assert.Equal(2, drawsBefore); // the two full bars together, the empty one apart
        Assert.True(Green(full[0]) && Green(full[1]) && !Green(full[2]), $"full, full, empty: {string.Join(", ", full)}");
        Assert.Equal(2, window.LastDrawCalls); // now the full bar apart, the two empty ones together
        Assert.True(Green(changed[0]) && !Green(changed[1]) && !Green(changed[2]), $"full, empty, empty: {string.Join(", ", changed)}");
    }

    private static bool Green(Color c) => c.G > 0.6f && c.R < 0.4f;

    /// <summary>A full health bar at <paramref name="x"/> on a material of its own; answers the material.</summary>
    private static Material Bar(Sprite sprite, float x)
    {
        var node = new GameObject("Bar");
        node.Transform.Position = new Vector3(x, 0, 0);
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        var material = new Material(Shader.Find("Custom/HealthBar"));
        material.SetFloat("_Health", 1f);
        material.SetFloat("_MaximumHealth", 1f);
        renderer.SharedMaterial = material;
        return material;
    }

    /// <summary>The colour at the middle of the <paramref name="index"/>-th bar.</summary>
    private static Color Sample(DesktopBackend window, int index) =>
        window.CaptureFrame().GetPixel((int)(Width / 2f + (index - 1) * 1.8f * PixelsPerUnit), Height / 2);
}
