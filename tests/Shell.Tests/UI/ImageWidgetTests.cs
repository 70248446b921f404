/*
 * Exercises image widgets against a real engine host: picture and atlas requests, material swaps,
 * and the geometry and hit area of circles. A test writes its assets through PictureContent,
 * builds widgets with Widget, makes requests and then runs frames, because loads arrive on a later
 * frame and timed restores follow the host's clock. Assertions placed before RunFrames see the
 * pending state, those after it the result. xUnit creates a new instance for each test, so neither
 * the host nor the content folder carries over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Timing;
using GameSpace;

namespace Shell.Tests.UI;

/// <summary>
/// PictureContent sets the static FrameworkEntry.AssetLoader, so tests that use it must not
/// overlap; xUnit runs the classes of one collection one after another.
/// </summary>
[Collection(ShellStatics.Name)]
public sealed class ImageWidgetTests : IDisposable
{
    private readonly EngineHost _host = new(clock: new ManualClock());
    private readonly PictureContent _content = new();

    public void Dispose()
    {
        _content.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The default size gives a circle a radius of 50, on which the hit positions of the ring test
    /// rely.
    /// </summary>
    private static T Widget<T>(float width = 100, float height = 100) where T : Component
    {
        var node = new GameObject(typeof(T).Name, rectTransform: true);
        node.RectTransform!.SizeDelta = new Vector2(width, height);
        return (T)(object)node.AddComponent(typeof(T));
    }

    [Fact]
    public void Only_the_current_request_is_shown_even_when_an_older_name_contains_the_newer_one()
    {
        var older = _content.Add("Old/UI/a.pic");
        var current = _content.Add("UI/a.pic");
        var image = Widget<UGF_Image>();
        var calls = new List<string>();
        image.SetImageCs(older, () => calls.Add("older"));
        image.SetImageCs(current, () => calls.Add("current"));
        _host.RunFrames(2);
        Assert.Equal(["current"], calls);
        // Both files decode to a texture named "a", so this line cannot tell them apart; the
        // callback list and the stored asset name do.
        Assert.Equal("a", image.Sprite!.Texture.Name);
        Assert.Equal(current, image.m_TextureAssetName);
    }

    [Fact]
    public void A_second_request_of_a_pending_name_waits_for_the_arrival_and_a_shown_one_completes_at_once()
    {
        var name = _content.Add("UI/b.pic");
        var image = Widget<UGF_Image>();
        var calls = new List<string>();
        image.SetImageCs(name, () => calls.Add("first"));
        // The text is interpolated when the callback runs, so "shown True" proves that the sprite
        // is set before the waiting callbacks are called.
        image.SetImageCs(name, () => calls.Add($"second, shown {image.Sprite != null}"));
        Assert.Empty(calls);
        _host.RunFrames(2);
        Assert.Equal(["first", "second, shown True"], calls);
        image.SetImageCs(name, () => calls.Add("third"));
        Assert.Equal("third", calls[^1]);
    }

    [Fact]
    public void A_failed_load_calls_nothing_keeps_the_picture_and_forgets_the_name_so_asking_again_loads_again()
    {
        var shown = _content.Add("UI/c.pic");
        var image = Widget<UGF_Image>();
        image.SetImageCs(shown);
        _host.RunFrames(2);
        var calls = 0;
        image.SetImageCs("UI/missing.pic", () => calls++);
        _host.RunFrames(2);
        Assert.Equal(0, calls);
        Assert.Equal("c", image.Sprite!.Texture.Name);
        // The file now exists under the name that failed, so the second request can succeed only
        // if it really loads again.
        _content.Add("UI/missing.pic");
        image.SetImageCs("UI/missing.pic", () => calls++);
        _host.RunFrames(2);
        Assert.Equal(1, calls);
        Assert.Equal("missing", image.Sprite!.Texture.Name);
    }

    [Fact]
    public void A_picture_arrives_in_the_remembered_colour_and_white_when_no_colour_was_set()
    {
        var name = _content.Add("UI/d.pic");
        var tinted = Widget<UGF_Image>();
        var plain = Widget<UGF_Image>();
        plain.Color = new Color(0, 0, 1);
        tinted.SetColor(1, 0, 0, 1);
        // A direct assignment is not remembered: the arrival replaces this green with the red
        // given to SetColor, just as it replaces the blue of the plain widget with white.
        tinted.Color = Color.Green;
        tinted.SetImageCs(name);
        plain.SetImageCs(name);
        _host.RunFrames(2);
        Assert.Equal(Color.Red, tinted.Color);
        Assert.Equal(Color.White, plain.Color);
        tinted.SetColor("not a colour");
        Assert.Equal(Color.Red, tinted.Color);
        tinted.SetColor("#00FF00");
        Assert.Equal(Color.Green, tinted.m_NewColor);
    }

    [Fact]
    public void Atlas_arrivals_of_an_older_request_are_dropped()
    {
        var texture = _content.Add("UI/atlas.pic");
        var first = _content.AddAtlas("UI/First.spriteatlas", texture, "x");
        var second = _content.AddAtlas("UI/Second.spriteatlas", texture, "y");
        var image = Widget<UGF_Image>();
        image.SetImage(first, "x");
        image.SetImage(second, "y");
        _host.RunFrames(2);
        Assert.Equal("y", image.Sprite!.Name);
        // The atlas loads but has no such sprite, which clears the image, whereas a failed picture
        // load leaves the old one in place.
        image.SetImage(second, "missing");
        _host.RunFrames(2);
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void Each_widget_draws_its_own_copy_and_a_timed_restore_is_cancelled_by_the_next_swap()
    {
        var grey = _content.AddMaterial("Materials/Grey.mat");
        var original = new Material(Shader.Find("Engine/UI"), "Original");
        var a = Widget<UGF_Image>();
        var b = Widget<UGF_Image>();
        a.Material = original;
        a.SetMaterial(grey);
        b.SetMaterial(grey);
        _host.RunFrames(2);
        Assert.Equal("Custom/ColorAdjustEffect", a.Material!.Shader.Name);
        Assert.NotSame(a.Material, b.Material);
        // Writes to the copy of a only; b must still read the 0 that AddMaterial put into the
        // file.
        a.SetMaterialParameterFloat("_Saturation", 0.5f);
        Assert.Equal(0f, b.Material!.GetFloat("_Saturation"));

        a.SetMaterial(grey, null, 2f); // cached: swapped at once, original back after 2 s
        _host.RunFrames(130);
        Assert.Same(original, a.Material);
        Assert.Equal("Original", a.m_OriginalMaterialName);

        a.SetMaterial(grey, null, 1f);
        _host.RunFrames(30);
        a.SetMaterial(grey); // no restore asked: the pending one is cancelled
        // 30 + 60 frames make 1.5 s, past the 1 s at which the cancelled restore would have fired.
        _host.RunFrames(60);
        Assert.Equal("Custom/ColorAdjustEffect", a.Material!.Shader.Name);

        b.SetMaterial(grey, null, 0.5f); // without an authored material the default one returns
        _host.RunFrames(40);
        Assert.Null(b.Material);
    }

    /// <summary>
    /// The filled rows fit a centre plus one rim point per drawn segment. 20 segments at 0.5 draw
    /// 10, giving 11 vertices, and the open arc has 9 triangles; the full circle closes and has 20.
    /// A ring of 4 has 4 outer and 4 inner vertices and two triangles per segment.
    /// </summary>
    [Theory]
    [InlineData(true, 20, 0.5f, 11, 9)]
    [InlineData(true, 20, 1f, 21, 20)]
    [InlineData(false, 4, 1f, 8, 8)]
    [InlineData(true, 1, 1f, 4, 3)] // fewer than 3 segments draw 3
    public void Circle_meshes_have_the_vertices_and_triangles_of_their_segments(bool fill, int segments, float percent, int vertices, int triangles)
    {
        var circle = Widget<UGF_CircleImage>();
        circle.fill = fill;
        circle.segements = segments;
        circle.fillPercent = percent;
        circle.Rebuild();
        Assert.Equal(vertices, circle.Mesh.VertexCount);
        Assert.Equal(triangles, circle.Mesh.IndexCount / 3);
    }

    [Fact]
    public void A_ring_takes_hits_on_its_band_only_and_a_thickness_beyond_the_radius_leaves_no_hole()
    {
        var ring = Widget<UGF_CircleImage>();
        ring.fill = false;
        ring.segements = 4;
        ring.sprite = Sprite.FromTexture(new Texture2D("t", 4, 4));
        // With a radius of 50, the default thickness must put the inner edge between 40 and 47 for
        // both checks to hold.
        Assert.True(ring.IsRaycastLocationValid(new Vector2(47, 0), null));
        Assert.False(ring.IsRaycastLocationValid(new Vector2(40, 0), null));
        ring.thickness = 80;
        Assert.True(ring.IsRaycastLocationValid(new Vector2(10, 0), null));
        Assert.All(ring.innerVertices, v => Assert.Equal(Vector3.Zero, v));
    }
}
