/*
 * Checks canvases that are drawn through a camera: their size and place in the world, their draw
 * order, their target and their input. A test creates an EngineHost, builds a scene with the
 * helpers here and in UiScene, and calls RunFrame, which lays out the canvases and fills
 * host.DrawList. It then reads the passes, or sends clicks and keys through the host. Changes to a
 * camera or canvas show up in the passes after the next RunFrame. Expected pixels are based on a
 * 1080 by 1920 screen with y pointing up.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Graphics;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class CameraCanvasTests
{
    private static Camera NewCamera(string name, bool orthographic = false, float depth = 0)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>
    /// PlaneDistance is how far in front of the camera the canvas plane lies; canvases that skip
    /// this helper stay overlays.
    /// </summary>
    private static Canvas CameraCanvas(string name, Camera camera, float distance = 10f)
    {
        var canvas = Canvas(name);
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = distance;
        return canvas;
    }

    /// <summary>Where a pass vertex lands on its target, in pixels.</summary>
    private static Vector2 OnTarget(RenderPass pass, Vector3 position)
    {
        // Dividing by W applies the perspective. The result runs from -1 to 1 and is rescaled to
        // the viewport, so (0, 0) lands on the viewport's centre.
        var clip = Vector4.Transform(new Vector4(position, 1f), pass.ViewProjection);
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return pass.Viewport.Min + (ndc * 0.5f + new Vector2(0.5f)) * pass.Viewport.Size;
    }

    /// <summary>
    /// The projection goes through floats, so points may differ by up to a twentieth of a pixel.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_canvas_covers_the_camera_view_in_the_world_and_projects_like_an_overlay(bool orthographic)
    {
        using var host = new EngineHost();
        var camera = NewCamera("cam", orthographic);
        // The camera is moved and turned so that a canvas left at the origin or aligned with the
        // world axes would fail.
        camera.Transform.Position = new Vector3(3, 1, -10);
        camera.Transform.Rotation = MathUtil.Euler(10, 30, 0);
        // The viewport covers x from 540 to 1080, so its centre, where canvas position (0, 0)
        // lands, is (810, 960).
        camera.Rect = new Rect(0.5f, 0, 0.5f, 1); // the right half of the 1080 x 1920 screen
        var canvas = CameraCanvas("World", camera);
        var image = Add<Image>(canvas, "image", new Vector2(100, 100), new Vector2(20, -40));
        // The 60 by 60 mask is smaller than its 200 by 200 child, so it is the mask that decides
        // the clip rect below.
        var clipper = Node(canvas, "clip", new Vector2(60, 60)).GameObject.AddComponent<RectMask>();
        Add<Image>(clipper, "clipped", new Vector2(200, 200));

        host.RunFrame();

        // The canvas takes the size of the camera's viewport in pixels, not of the whole screen.
        Assert.Equal(new Vector2(540, 1920), canvas.RectTransform!.SizeDelta);
        var pass = PassOf(host, canvas);
        Assert.Equal(camera.PixelRect, pass.Viewport);
        // The first four vertices are the image's quad, in the flat space of the canvas (z is 0).
        var (min, max) = Bounds(pass.Vertices[..4]);
        // The centre is (830, 920) and half the size is 50, so the corners are (780, 870) and
        // (880, 970).
        Near(new Vector2(810 + 20 - 50, 960 - 40 - 50), OnTarget(pass, new Vector3(min, 0)));
        Near(new Vector2(810 + 20 + 50, 960 - 40 + 50), OnTarget(pass, new Vector3(max, 0)));
        // The nodes are really in front of the camera: world positions go back to the same screen points.
        var onScreen = camera.WorldToScreenPoint(image.Transform.Position);
        Near(new Vector2(830, 920), new Vector2(onScreen.X, onScreen.Y));
        // Z is the distance from the camera, here the helper's default plane distance of 10.
        Assert.Equal(10f, onScreen.Z, 3);
        // Clip rects are target pixels, as the back end's scissor expects.
        var clip = pass.Commands[^1].ClipRect!.Value;
        // The mask is centred on (810, 960) and reaches 30 pixels each way.
        Near(new Vector2(780, 930), clip.Min);
        Near(new Vector2(840, 990), clip.Max);
        // The reverse way: the image's upper right corner on screen must come back as (50, 50)
        // from its centre.
        Assert.True(UIGeometry.ScreenToLocal(image.RectTransform!, new Vector2(830 + 50, 920 + 50), camera, out var corner));
        Near(new Vector2(50, 50), corner);
    }

    [Fact]
    public void Camera_canvases_draw_right_after_their_camera_and_overlays_after_every_camera()
    {
        using var host = new EngineHost();
        // The camera with the higher depth is created first, so creation order alone would give
        // the wrong result.
        var front = NewCamera("front", depth: 1);
        var back = NewCamera("back", depth: 0);
        Add<Image>(CameraCanvas("OnFront", front), "a", new Vector2(10, 10));
        Add<Image>(Canvas("Hud"), "b", new Vector2(10, 10));
        Add<Image>(CameraCanvas("OnBack", back), "c", new Vector2(10, 10));
        string[] Passes() => host.DrawList.Passes.Select(p => p.Name).ToArray();

        host.RunFrame();
        // The lower depth draws first. The cameras have no renderers here but still get a pass of
        // their own.
        Assert.Equal(["Camera back 2D", "Canvas OnBack", "Camera front 2D", "Canvas OnFront", "Canvas Hud"], Passes());

        back.Depth = 2;
        host.RunFrame();
        Assert.Equal(["Camera front 2D", "Canvas OnFront", "Camera back 2D", "Canvas OnBack", "Canvas Hud"], Passes());

        back.Enabled = false; // its canvas is not drawn either
        host.RunFrame();
        Assert.Equal(["Camera front 2D", "Canvas OnFront", "Canvas Hud"], Passes());

        // A missing camera and a disabled one differ: OnFront returns as an overlay, while OnBack
        // stays hidden because its camera still exists.
        EngineObject.DestroyImmediate(front.GameObject); // without its camera the canvas is an overlay
        host.RunFrame();
        Assert.Equal(["Canvas OnFront", "Canvas Hud"], Passes());
        // A null target means the pass goes to the screen.
        Assert.Null(host.DrawList.Passes[0].Target);
    }

    [Fact]
    public void Camera_canvases_take_their_place_among_the_camera_renderers_by_sorting_layer_and_order()
    {
        using var host = new EngineHost();
        var camera = NewCamera("cam", orthographic: true);
        camera.Transform.Position = new Vector3(0, 0, -10);
        var sprite = new Sprite("s", Texture2D.CreateWhite(), new Rect(0, 0, 1, 1), pixelsPerUnit: 1);
        // The id goes into the red channel, so a vertex colour later tells which sprite was drawn.
        void Renderer(float id, string layer, int order)
        {
            var r = new GameObject($"sprite{id}").AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.Color = new Color(id, 0, 0);
            r.SortingLayerName = layer;
            r.SortingOrder = order;
        }
        // The expected layer order is SceneObj, UI, Effect. The Effect sprite is added second but
        // must draw last.
        Renderer(0.1f, "SceneObj", 0);
        Renderer(0.2f, "Effect", 0);
        Renderer(0.3f, "UI", 3); // an equal key draws before the canvas
        var canvas = CameraCanvas("Ui", camera);
        canvas.SortingLayerName = "UI";
        canvas.SortingOrder = 3;
        Add<Image>(canvas, "a", new Vector2(10, 10));

        host.RunFrame();

        var passes = host.DrawList.Passes;
        // The canvas splits the camera's renderers into two passes with the same name, one below
        // it and one above.
        Assert.Equal(["Camera cam 2D", "Canvas Ui", "Camera cam 2D"], passes.Select(p => p.Name));
        // A sprite has four vertices, so vertex 4 is the first of the second sprite.
        Assert.Equal([0.1f, 0.3f], [passes[0].Vertices[0].Color.R, passes[0].Vertices[4].Color.R]);
        Assert.Equal(4, passes[2].VertexCount);
        Assert.Equal(0.2f, passes[2].Vertices[0].Color.R);
        Assert.NotNull(passes[0].ClearColor);
        Assert.Null(passes[2].ClearColor); // the renderers above go on drawing over the canvas
    }

    [Fact]
    public void A_camera_canvas_draws_into_the_camera_target()
    {
        using var host = new EngineHost();
        var camera = NewCamera("studio", orthographic: true);
        camera.TargetTexture = new RenderTexture(256, 128);
        var canvas = CameraCanvas("Label", camera);
        Add<Image>(canvas, "a", new Vector2(10, 10));

        host.RunFrame();

        // The canvas follows the size of the render texture instead of the screen.
        Assert.Equal(new Vector2(256, 128), canvas.RectTransform!.SizeDelta);
        Assert.Same(camera.TargetTexture, PassOf(host, canvas).Target);
    }

    [Fact]
    public void Pointers_hit_camera_canvases_through_the_camera_and_events_carry_the_press_camera()
    {
        using var host = new EngineHost();
        var camera = NewCamera("cam");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.Transform.Rotation = MathUtil.Euler(0, 20, 0);
        var canvas = CameraCanvas("World", camera, distance: 50);
        // The canvas needs a raycaster for pointers to find its images.
        canvas.GameObject.AddComponent<PointerRaycaster>();
        var target = Add<Image>(canvas, "target", new Vector2(100, 100), new Vector2(200, 300));
        var probe = target.GameObject.AddComponent<PressProbe>();
        // The frame must run before the projection below, as it places the canvas in front of the
        // camera.
        host.RunFrame();
        var center = camera.WorldToScreenPoint(target.Transform.Position);

        // One canvas unit covers one pixel, so 45 is inside the 100 by 100 image and 55 is
        // outside.
        host.Click(new Vector2(center.X + 45, center.Y - 45));
        host.Click(new Vector2(center.X + 55, center.Y)); // just outside

        Assert.Equal(1, probe.Clicks);
        // The second click misses the image, so the value comes from the first press.
        Assert.Same(camera, probe.PressCamera);
    }

    [Fact]
    public void Navigation_follows_the_screen_layout_of_a_camera_canvas()
    {
        using var host = new EngineHost();
        var camera = NewCamera("cam");
        // Turned half round, the left button has the larger world x. Navigation that compared
        // world positions would find nothing to the right of it.
        camera.Transform.Rotation = MathUtil.Euler(0, 180, 0); // screen right is world -x
        var canvas = CameraCanvas("World", camera);
        canvas.GameObject.AddComponent<PointerRaycaster>();
        var left = Add<Image>(canvas, "left", new Vector2(100, 100), new Vector2(-150, 0)).GameObject.AddComponent<Button>();
        var right = Add<Image>(canvas, "right", new Vector2(100, 100), new Vector2(150, 0)).GameObject.AddComponent<Button>();
        host.RunFrame();

        // The key moves on from the current selection, so one button has to be selected first.
        left.Select();
        host.Key(Engine.Platform.KeyCode.RightArrow);

        Assert.Same(right.GameObject, EventSystem.For(host.World).CurrentSelectedGameObject);
    }

    [Fact]
    public void Screen_points_behind_or_along_a_rect_do_not_convert()
    {
        using var host = new EngineHost();
        var camera = NewCamera("cam");
        var rect = Node(Canvas("Overlay"), "rect", new Vector2(10, 10));
        rect.Transform.Position = new Vector3(0, 0, -5); // behind the camera, facing it
        // The ray through the screen centre runs along +z and would meet the rect's plane only at
        // a negative distance, so there is no valid point.
        Assert.False(UIGeometry.ScreenToLocal(rect, new Vector2(540, 960), camera, out _));

        // Now the rect is in front, but after the turn its plane runs along the ray and they have
        // no single crossing point.
        rect.Transform.Position = new Vector3(0, 0, 5);
        rect.Transform.Rotation = MathUtil.Euler(0, 90, 0); // seen edge-on
        Assert.False(UIGeometry.ScreenToLocal(rect, new Vector2(540, 960), camera, out _));
    }

    /// <summary>
    /// Sits on the pressed image and records what the event system sends it: the camera at pointer
    /// down, and the number of completed clicks.
    /// </summary>
    private sealed class PressProbe : Behaviour, IPointerDownHandler, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public Camera? PressCamera { get; private set; }

        public void OnPointerDown(PointerEventData eventData) => PressCamera = eventData.PressEventCamera;

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }
}
