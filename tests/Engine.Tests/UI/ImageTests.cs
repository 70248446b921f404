/*
 * Checks the geometry that images build: filled, sliced, tiled, aspect-fitted and raw. Most tests
 * set the properties, call Rebuild directly and read the mesh, with no frame run; the ones about
 * render textures and destroyed textures run frames and read the canvas's pass instead. Expected
 * positions are relative to the rect's centre, so a width of 100 spans -50 to 50.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Graphics;
using Engine.Logging;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// The share equals the amount in every row, but for radial fills that holds only at symmetric
    /// angles of a square. If the amount is a share of the angle, 0.1 of a full turn sweeps 36
    /// degrees and covers about 908 of 10000, not 1000, so choose new radial rows with care.
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float, float> Fills => new()
    {
        // method, origin, clockwise, amount, expected share of the 100 x 100 rect
        { FillMethod.Horizontal, 0, true, 0.25f, 0.25f },
        { FillMethod.Vertical, 1, true, 0.6f, 0.6f },
        { FillMethod.Radial90, 0, true, 0.5f, 0.5f },
        { FillMethod.Radial90, 2, false, 1f, 1f },
        { FillMethod.Radial180, 0, true, 0.5f, 0.5f },
        { FillMethod.Radial360, 0, true, 0.25f, 0.25f },
        { FillMethod.Radial360, 3, false, 0.5f, 0.5f },
        { FillMethod.Radial360, 1, true, 0.75f, 0.75f },
        { FillMethod.Radial360, 0, true, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Filled_images_cover_the_expected_share_of_their_rect(FillMethod method, int origin, bool clockwise, float amount, float share)
    {
        using var host = new EngineHost();
        var image = Add<Image>(Canvas(), "fill", new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        Assert.Equal(share * 10000f, MeshArea(image), 1);
    }

    [Fact]
    public void Radial_fill_direction_and_origin_pick_the_covered_side()
    {
        using var host = new EngineHost();
        var image = Add<Image>(Canvas(), "fill", new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 0; // from the bottom
        image.FillAmount = 0.5f;
        image.FillClockwise = true; // bottom -> left -> top: the left half
        // Property changes reach the mesh only when it is built, and no frame runs here to do
        // that.
        image.Rebuild();
        var (min, max) = Bounds(image.Mesh.Vertices);
        // The cut edge at the centre is rounded because it is computed from an angle; the outer
        // edge must be exactly -50.
        Assert.Equal((-50f, 0f), (min.X, MathF.Round(max.X, 3)));

        image.FillClockwise = false;
        image.Rebuild();
        (min, max) = Bounds(image.Mesh.Vertices);
        Assert.Equal((0f, 50f), (MathF.Round(min.X, 3), max.X));
    }

    [Fact]
    public void Horizontal_fill_from_the_right_cuts_positions_and_uvs_together()
    {
        using var host = new EngineHost();
        var tex = Texture(200, 100);
        var image = Add<Image>(Canvas(), "fill", new Vector2(100, 50));
        // The sprite is the right half of the texture, so its u runs from 0.5 to 1.
        image.Sprite = new Sprite("s", tex, new Engine.Mathematics.Rect(100, 0, 100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = 1;
        image.FillAmount = 0.25f;
        image.Rebuild();
        var v = image.Mesh.Vertices;
        // A quarter of the width, 25, is kept at the right, so x starts at 50 - 25 = 25. The u
        // starts at 1 - 0.25 * 0.5 = 0.875. Vertex 0 is the bottom left corner and vertex 2 the
        // top right.
        Assert.Equal(new Vector3(25, -25, 0), v[0].Position);
        Assert.Equal(new Vector2(0.875f, 0), v[0].Uv0);
        Assert.Equal(new Vector2(1f, 1f), v[2].Uv0);
    }

    [Fact]
    public void Sliced_keeps_borders_shrinks_them_in_small_rects_and_can_leave_the_centre_out()
    {
        using var host = new EngineHost();
        var sprite = new Sprite("s", Texture(30, 30), new Engine.Mathematics.Rect(0, 0, 30, 30), border: new Vector4(10, 10, 10, 10));
        var image = Add<Image>(Canvas(), "sliced", new Vector2(200, 100));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Rebuild();
        Assert.Equal(9 * 4, image.Mesh.VertexCount);
        // Distinct compares floats exactly, so neighbouring cells must share the very same edge
        // value or more than four would remain.
        var xs = image.Mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order();
        Assert.Equal(new[] { -100f, -90f, 90f, 100f }, xs);
        var us = image.Mesh.Vertices.ToArray().Select(v => v.Uv0.X).Distinct().Order();
        // The borders of 10 in a 30-pixel texture fall on thirds, which floats cannot hold
        // exactly, hence the tolerance.
        Assert.Equal(new[] { 0f, 1 / 3f, 2 / 3f, 1f }, us, new ToleranceComparer());

        image.RectTransform!.SizeDelta = new Vector2(10, 100); // narrower than both borders
        image.FillCenter = false;
        image.Rebuild();
        // Two borders of 10 do not fit into a width of 10, so each shrinks to 5 and they meet at
        // 0. Three rows of two columns are left.
        Assert.Equal(new[] { -5f, 0f, 5f }, image.Mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order());
        Assert.Equal(6 * 4, image.Mesh.VertexCount); // zero-width middle column dropped, centre left out
    }

    [Fact]
    public void Tiled_repeats_the_sprite_and_cuts_the_last_tile()
    {
        using var host = new EngineHost();
        var image = Add<Image>(Canvas(), "tiled", new Vector2(250, 100));
        image.Sprite = Sprite.FromTexture(Texture(100, 100));
        image.Type = ImageType.Tiled;
        image.Rebuild();
        // Tiles start at the left edge: -125 to -25, -25 to 75, then a half tile from 75 to 125
        // whose u stops at 0.5.
        Assert.Equal(3 * 4, image.Mesh.VertexCount);
        var rightmost = image.Mesh.Vertices.ToArray().MaxBy(v => v.Position.X);
        Assert.Equal((125f, 0.5f), (rightmost.Position.X, rightmost.Uv0.X));
        // The area equals 250 * 100, so the tiles neither overlap nor leave gaps.
        Assert.Equal(25000f, MeshArea(image), 1);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_and_native_size_follows_pixels_per_unit()
    {
        using var host = new EngineHost();
        var image = Add<Image>(Canvas(), "img", new Vector2(200, 100));
        image.Sprite = new Sprite("s", Texture(50, 100), new Engine.Mathematics.Rect(0, 0, 50, 100), pixelsPerUnit: 200);
        image.PreserveAspect = true;
        image.Rebuild();
        var (min, max) = Bounds(image.Mesh.Vertices);
        // The sprite is half as wide as it is high. The height of 100 is the limit, so the width
        // becomes 50.
        Assert.Equal((new Vector2(-25, -50), new Vector2(25, 50)), (min, max));

        image.SetNativeSize();
        Assert.Equal(new Vector2(25, 50), image.RectTransform!.SizeDelta); // 200 sprite pixels per 100 canvas pixels
    }

    [Fact]
    public void Raw_image_draws_its_uv_rect_of_a_render_texture()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var raw = Add<RawImage>(canvas, "raw", new Vector2(64, 32));
        var target = new RenderTexture(128, 64);
        raw.Texture = target;
        raw.UvRect = new Engine.Mathematics.Rect(0.5f, 0, 0.5f, 1);
        host.RunFrame();
        var pass = PassOf(host, canvas);
        Assert.Same(target, pass.Commands[0].Texture);
        Assert.Equal(new Vector2(0.5f, 0), pass.Vertices[0].Uv0);
        Assert.Equal(new Vector2(1, 1), pass.Vertices[2].Uv0);
        raw.SetNativeSize();
        // Native size counts only the part shown: 0.5 * 128 by 1 * 64. The height grows from 32 to
        // 64.
        Assert.Equal(new Vector2(64, 64), raw.RectTransform!.SizeDelta);
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Values that compare equal must have equal hash codes, and with a tolerance only a
        /// constant can ensure that.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}

public class ImageWarningTests
{
    [Fact]
    public void A_destroyed_sprite_texture_draws_plain_colour_with_one_warning()
    {
        using var host = new EngineHost();
        using var log = new LogCapture(currentThreadOnly: true);
        var canvas = Canvas();
        var tex = Texture();
        var image = Add<Image>(canvas, "img", new Vector2(10, 10));
        image.Sprite = Sprite.FromTexture(tex);
        // Destroyed after it was assigned, so the image still holds a living sprite whose texture
        // is gone.
        EngineObject.DestroyImmediate(tex);
        // Two frames, because a warning repeated per frame would then show up twice and fail the
        // check for a single one.
        host.RunFrames(2);
        Assert.Null(PassOf(host, canvas).Commands[0].Texture);
        Assert.Equal(6, PassOf(host, canvas).IndexCount);
        Assert.Single(log.WarningsAndErrors, m => m.Message.Contains("'img'") && m.Message.Contains("destroyed"));
    }
}
