/*
 * Tests camera projection, viewport rectangles, the main camera lookup, the draw passes built from
 * cameras, and the render texture pool. MakeCamera sets up a camera with fixed size and field of
 * view, and the projection tests rely on a 1080 x 1920 design screen. The pass tests run the host
 * for some frames and read its DrawList afterwards, because passes exist only once a frame has
 * been drawn. Positions are compared with a tolerance since they go through matrix maths.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Graphics;

namespace Engine.Tests.Cameras;

public sealed class CameraTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Sets both the orthographic size and the field of view, so one helper serves either
    /// projection. A half height of 9.6 units matches 1920 pixels at 100 pixels per unit.
    /// </summary>
    private static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 9.6f;
        camera.FieldOfView = 60f;
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        return camera;
    }

    /// <summary>
    /// Each row holds the projection flag, the camera's position and Euler angles, and the world
    /// point. Both projections are tried with and without rotation, with points at different
    /// depths.
    /// </summary>
    public static TheoryData<bool, Vector3, Vector3, Vector3> RoundTripCases => new()
    {
        { true, new(0, 0, -10), Vector3.Zero, new(1.5f, -3f, 0f) },
        { true, new(2, 3, -10), new(0, 0, 30), new(-4f, 7f, 2f) },
        { false, new(0, 0, -10), Vector3.Zero, new(1.5f, -3f, 0f) },
        { false, new(1, 2, -5), new(10, 20, 0), new(0.5f, 2.5f, 8f) },
    };

    [Theory]
    [MemberData(nameof(RoundTripCases))]
    public void World_screen_world_round_trip(bool orthographic, Vector3 cameraPosition, Vector3 cameraEuler, Vector3 world)
    {
        var camera = MakeCamera(orthographic, cameraPosition, cameraEuler);

        var screen = camera.WorldToScreenPoint(world);
        // The screen point's z carries the distance from the camera; without it the way back to a
        // world point would be ambiguous.
        var back = camera.ScreenToWorldPoint(screen);

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back} via {screen}");
        var viewport = camera.ScreenToViewportPoint(screen);
        Assert.True(Vector3.Distance(camera.ViewportToWorldPoint(viewport), world) < 1e-3f);
    }

    [Fact]
    public void Orthographic_size_is_half_the_visible_height_and_z_is_distance()
    {
        // Design screen 1080 x 1920 at 100 pixels per unit: half height 9.6, half width 5.4.
        var camera = MakeCamera(true, new Vector3(0, 0, -10), Vector3.Zero);

        // The lower left corner of the view maps to pixel (0, 0), so screen y grows upwards. The z
        // of 10 is the distance from the camera at -10 to the plane at 0.
        Assert.Equal(new Vector3(0, 0, 10), camera.WorldToScreenPoint(new Vector3(-5.4f, -9.6f, 0)), new Vector3Comparer(1e-2f));
        Assert.Equal(new Vector3(1080, 1920, 10), camera.WorldToScreenPoint(new Vector3(5.4f, 9.6f, 0)), new Vector3Comparer(1e-2f));
        Assert.Equal(new Vector3(-5.4f, -9.6f, 0), camera.ScreenToWorldPoint(new Vector3(0, 0, 10)), new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void Perspective_centre_ray_goes_forward_and_edge_points_follow_the_field_of_view()
    {
        var camera = MakeCamera(false, Vector3.Zero, Vector3.Zero);

        // (540, 960) is the middle of the 1080 x 1920 screen, and an unrotated camera looks along
        // +Z.
        var ray = camera.ScreenPointToRay(new Vector3(540, 960, 0));
        Assert.Equal(Vector3.UnitZ, ray.Direction, new Vector3Comparer(1e-5f));

        // The top edge at distance d is d * tan(30 degrees) up.
        var top = camera.ViewportToWorldPoint(new Vector3(0.5f, 1f, 10f));
        // The field of view is the full vertical angle, so half of its 60 degrees, pi / 6, is
        // used.
        Assert.Equal(10f * MathF.Tan(MathF.PI / 6f), top.Y, 3);
    }

    [Fact]
    public void Viewport_rect_and_target_texture_set_the_pixel_rect()
    {
        var camera = MakeCamera(true, Vector3.Zero, Vector3.Zero);
        camera.Rect = new Rect(0, 0.25f, 1, 0.5f);
        // The normalized rect scales with the screen height: 0.25 x 1920 = 480 and 0.5 x 1920 =
        // 960.
        Assert.Equal(new Rect(0, 480, 1080, 960), camera.PixelRect);

        camera.TargetTexture = new RenderTexture(1440, 1440, 24, RenderTextureFormat.RgbaHalf);
        camera.Rect = new Rect(0, 0, 1, 1);
        // With a target texture, the pixel rect and the aspect come from the texture's size
        // instead of the screen's.
        Assert.Equal(new Rect(0, 0, 1440, 1440), camera.PixelRect);
        Assert.Equal(1f, camera.Aspect);
    }

    [Fact]
    public void Main_camera_is_the_enabled_camera_tagged_MainCamera()
    {
        MakeCamera(true, Vector3.Zero, Vector3.Zero);
        // An enabled camera without the tag does not count as the main one.
        Assert.Null(Camera.Main);

        var main = MakeCamera(true, Vector3.Zero, Vector3.Zero);
        main.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(main, Camera.Main);

        main.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Cameras_draw_before_canvases_into_their_targets_with_culling_by_layer()
    {
        var texture = Texture2D.CreateWhite();
        var sprite = new Sprite("s", texture, new Rect(0, 0, 1, 1), pixelsPerUnit: 1);
        var screen = MakeCamera(true, new Vector3(0, 0, -10), Vector3.Zero);
        // Masks hold one bit per layer: this camera sees layer 0 and the studio camera sees layer
        // 9, where the model is placed.
        screen.CullingMask = 1 << 0;
        var studio = MakeCamera(true, new Vector3(0, 0, -10), Vector3.Zero);
        studio.TargetTexture = new RenderTexture(64, 64);
        studio.CullingMask = 1 << 9;
        studio.BackgroundColor = Color.Clear;

        new GameObject("default").AddComponent<SpriteRenderer>().Sprite = sprite;
        var model = new GameObject("model");
        model.Layer = 9;
        model.AddComponent<SpriteRenderer>().Sprite = sprite;

        _host.RunFrames(1);
        var passes = _host.DrawList.Passes;

        Assert.Equal(2, passes.Count);
        // The studio camera was created second, yet its pass comes first; a texture must be filled
        // before a later pass can show it.
        Assert.Same(studio.TargetTexture, passes[0].Target);
        Assert.Equal(Color.Clear, passes[0].ClearColor);
        Assert.Null(passes[1].Target);
        // Four vertices are one quad. Each camera drew one sprite, so the layer masks kept the
        // other one out.
        Assert.All(passes, p => Assert.Equal(4, p.VertexCount));
        // The screen pass's quad is the layer-0 sprite, centred on the origin and one unit wide.
        Assert.Equal(new Vector3(-0.5f, -0.5f, 0), passes[1].Vertices[0].Position);
        Assert.Equal(studio.ViewProjectionMatrix, passes[0].ViewProjection);
    }

    [Fact]
    public void Temporary_render_textures_are_pooled_by_size_and_format()
    {
        var a = RenderTexture.GetTemporary(1440, 1440, 24, RenderTextureFormat.RgbaHalf);
        RenderTexture.ReleaseTemporary(a);
        var other = RenderTexture.GetTemporary(1440, 1440, 24, RenderTextureFormat.Rgba32);
        // Matches the released texture in size, depth and format, so that same object comes back.
        // The Rgba32 request in between must not have taken it.
        var again = RenderTexture.GetTemporary(1440, 1440, 24, RenderTextureFormat.RgbaHalf);

        Assert.NotSame(a, other);
        Assert.Same(a, again);
        Assert.NotSame(again, RenderTexture.GetTemporary(1440, 1440, 24, RenderTextureFormat.RgbaHalf)); // taken, not shared
    }

    /// <summary>
    /// Treats points within the tolerance as equal, as rounding in the matrices rules out exact
    /// comparison.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// A constant hash keeps the contract that equal values have equal hashes, which a hash of
        /// the coordinates would break for two nearly equal points.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void Passes_take_the_camera_node_name_and_follow_a_rename_without_allocating_names_each_frame()
    {
        var camera = MakeCamera(true, new Vector3(0, 0, -10), Vector3.Zero);
        _host.RunFrames(2);
        var first = _host.DrawList.Passes.Single().Name;
        _host.RunFrames(1);
        Assert.Equal("Camera cam 2D", first);
        // Compares references, not text: the pass name must be the same string object in a later
        // frame, which shows that it is cached.
        Assert.Same(first, _host.DrawList.Passes.Single().Name);

        camera.GameObject.Name = "lens";
        _host.RunFrames(1);
        // The cached name must be rebuilt once the node's name changes, within the next frame.
        Assert.Equal("Camera lens 2D", _host.DrawList.Passes.Single().Name);
    }
}
