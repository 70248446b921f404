/*
 * Checks how backgrounds, sprites, attached effects and ray queries adapt to the screen and the
 * scene around them. Tests that depend on the screen first call Screen, which replaces the shared
 * host, and then build their objects in the new one; the others use the default host. Sprite
 * adapters also need the main camera and one frame before their result is read. Expected sizes
 * rest on 100 pixels to a world unit.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Renderers;
using Engine.UI;
using GameSpace;
using Shell.Tests.Core;

namespace Shell.Tests.Scene;

[Collection(ShellStatics.Name)]
public sealed class ScreenAdaptationTests : IDisposable
{
    private EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A fresh host whose back end reports a screen of this size every frame.</summary>
    private void Screen(int width, int height)
    {
        // The old host goes before the new one is made, so the field holds one live host and
        // Dispose has just that one to release.
        _host.Dispose();
        _host = new EngineHost(new RecordingBackend(width, height));
        // One frame has to run for the reported size to take effect before objects are created.
        _host.RunFrame();
    }

    /// <summary>The main camera as the start scene has it: above the origin, its size fitted by the camera setting.</summary>
    private void MainCamera()
    {
        // The tag marks this as the main camera for code that looks it up that way.
        var node = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        node.Transform.Position = new Vector3(0, 30, -10);
        node.AddComponent<Camera>().Orthographic = true;
        node.AddComponent<CameraSetting>();
    }

    private RectTransform Background(float referenceHeight)
    {
        var node = new GameObject("Background", rectTransform: true);
        node.RectTransform!.SizeDelta = new Vector2(1080, 1920);
        node.SetActive(false); // authored fields are in place when it wakes, as in a template
        node.AddComponent<RefreshBGSize>().height = referenceHeight;
        node.SetActive(true);
        return node.RectTransform;
    }

    /// <summary>
    /// Height over width is compared with reference over 1080. For 540 x 1170 the ratio 2.167
    /// exceeds 1920 / 1080 = 1.78, so the height becomes 1080 * 2.167 = 2340. For 1080 x 1920
    /// against 2340 it is lower, and the authored 1920 stays.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 2340f, 1080f, 2400f)] // taller than the reference: lengthened
    [InlineData(1080, 1920, 2340f, 1080f, 1920f)]
    [InlineData(540, 1170, 1920f, 1080f, 2340f)] // a half-size 19.5:9 screen against a 16:9 background
    [InlineData(1080, 2340, 2340f, 1080f, 1920f)] // exactly the reference shape: left as authored
    public void A_background_is_lengthened_only_on_screens_taller_than_its_reference(int width, int height, float reference, float w, float h)
    {
        Screen(width, height);
        Assert.Equal(new Vector2(w, h), Background(reference).SizeDelta);
    }

    [Fact]
    public void Without_the_channel_SDK_a_tablet_flag_alone_does_not_stop_the_lengthening()
    {
        Screen(1080, 2400);
        _host.World.App.IsTablet = true;
        Assert.Null(GameMain.SDKCom);
        Assert.Equal(new Vector2(1080, 2400), Background(2340f).SizeDelta);
    }

    [Fact]
    public void A_tablet_the_channel_SDK_reports_keeps_the_authored_background()
    {
        using var shell = new ShellHost();
        // The device and screen are set before the start scene loads, so its components find them
        // in place.
        shell.Host.World.App.Device.DeviceModel = "iPad8,1";
        shell.Host.World.App.SetScreen(1080, 2400, 96f);
        shell.LoadStartScene(runProcedures: false);
        shell.Host.RunFrame();
        // Guards the premise: if the device were not recognised as a tablet, the size check below
        // would test something else.
        Assert.True(GameMain.SDKCom!.isIpad());
        // The same screen and reference lengthen the background to 2400 when no SDK component is
        // present.
        Assert.Equal(new Vector2(1080, 1920), Background(2340f).SizeDelta);
    }

    private SpriteRenderer Sprite(Vector3 position, SpriteAdapter.AnchorType anchor, SpriteAdapter.EFillModel model, Vector2 size)
    {
        var node = new GameObject("Sprite");
        node.Transform.Position = position;
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        // The adapter's fields are set right after it is added and before a frame runs, so callers
        // need a RunFrame before they read the outcome.
        var adapter = node.AddComponent<SpriteAdapter>();
        (adapter.anchorType, adapter.Model, adapter.AdapterPosition, adapter.AdapterSize) = (anchor, model, true, true);
        return renderer;
    }

    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1080, 2340, 2.1f)] // half of 4.2 extra world units of height
    public void Pinned_sprites_move_by_the_extra_half_height_toward_their_edge_and_get_z_zero(int width, int height, float shift)
    {
        Screen(width, height);
        MainCamera();
        var top = Sprite(new Vector3(1, 38, 5), SpriteAdapter.AnchorType.Top, SpriteAdapter.EFillModel.ShowAll, Vector2.One);
        var bottom = Sprite(new Vector3(-1, 22, 5), SpriteAdapter.AnchorType.Bottom, SpriteAdapter.EFillModel.ShowAll, Vector2.One);
        var centre = Sprite(new Vector3(0, 30, 5), SpriteAdapter.AnchorType.Center, SpriteAdapter.EFillModel.ShowAll, Vector2.One);
        _host.RunFrame();
        // On the taller screen the top sprite goes from 38 to 40.1 and the bottom one from 22 to
        // 19.9. With a shift of 0 both still get z 0, while the centred sprite keeps its z of 5.
        AssertNear(new Vector3(1, 38 + shift, 0), top.Transform.Position);
        AssertNear(new Vector3(-1, 22 - shift, 0), bottom.Transform.Position);
        Assert.Equal(new Vector3(0, 30, 5), centre.Transform.Position);
    }

    /// <summary>
    /// The first row keeps its height of 19.2 although 23 is available: in Full the width has to be
    /// too small before anything changes.
    /// </summary>
    [Theory]
    [InlineData(SpriteAdapter.EFillModel.Full, 10.8f, 19.2f, 10.8f, 19.2f)] // W = 10: not smaller in width, so kept
    [InlineData(SpriteAdapter.EFillModel.Full, 5f, 5f, 10f, 23f)] // 1080 div 100, 2340 div 100
    [InlineData(SpriteAdapter.EFillModel.WithWidth, 5f, 30f, 10f, 30f)]
    [InlineData(SpriteAdapter.EFillModel.WithHeight, 5f, 5f, 5f, 23f)]
    [InlineData(SpriteAdapter.EFillModel.ShowAll, 5f, 5f, 5f, 5f)]
    public void A_sprite_grows_to_the_screen_in_whole_units_where_it_is_smaller(SpriteAdapter.EFillModel model, float w, float h, float fitW, float fitH)
    {
        Screen(1080, 2340);
        MainCamera();
        var sprite = Sprite(Vector3.Zero, SpriteAdapter.AnchorType.Center, model, new Vector2(w, h));
        _host.RunFrame();
        Assert.Equal(new Vector2(fitW, fitH), sprite.Size);
    }

    /// <summary>
    /// Allows a distance of 0.001, because the shifted positions come from float arithmetic.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static Canvas CanvasNode(string name, Transform? parent, int order)
    {
        var node = new GameObject(name, rectTransform: true);
        if (parent is not null) node.Transform.SetParent(parent, false);
        var canvas = node.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        return canvas;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_attached_effect_takes_the_enclosing_order_over_its_authored_orders_without_drifting_when_enabled_again(bool ownCanvas)
    {
        var form = CanvasNode("Form", null, 200);
        var effect = new GameObject("Effect", rectTransform: true);
        effect.Transform.SetParent(form.Transform, false);
        effect.Transform.LocalPosition = new Vector3(5, 6, 7);
        var own = ownCanvas ? effect.AddComponent<Canvas>() : null;
        if (own is not null) (own.OverrideSorting, own.SortingOrder) = (true, 3);
        var inner = CanvasNode("Inner", effect.Transform, 5);
        inner.OverrideSorting = true;
        var sparks = new GameObject("Sparks");
        sparks.Transform.SetParent(effect.Transform, false);
        sparks.AddComponent<ParticleSystem>();
        var particles = sparks.GetComponent<ParticleSystemRenderer>()!;
        particles.SortingOrder = 1;

        // Added last, once the canvases and particles beneath it exist with their authored orders.
        var render = effect.AddComponent<ChanageGuajianRender>();
        // Adding the enclosing 200 on each enable would drift: the inner canvas would climb from
        // 205 by 200 a round to 805.
        for (var i = 0; i < 3; i++)
        {
            render.Enabled = false;
            render.Enabled = true;
        }

        // Each order is the form's 200 plus the authored value: 5, 1 and 3. The form itself keeps
        // 200, and the effect's offset of (5, 6, 7) is reset to zero.
        Assert.Equal(205, inner.OwnSortingOrder);
        Assert.Equal(201, particles.SortingOrder);
        if (own is not null) Assert.Equal(203, own.OwnSortingOrder);
        Assert.Equal(200, form.SortingOrder);
        Assert.Equal(Vector3.Zero, effect.Transform.LocalPosition);
    }

    private static GameObject Box(string name, float x, string tag = "")
    {
        var node = new GameObject(name) { Tag = tag };
        node.Transform.Position = new Vector3(x, 0, 0);
        node.AddComponent<BoxCollider2D>();
        return node;
    }

    [Fact]
    public void The_two_point_query_casts_over_the_2D_distance_filters_by_tag_and_casts_nothing_between_equal_points()
    {
        var near = Box("Near", 2, "Enemy").AddComponent<SpriteRenderer>();
        var far = Box("Far", 4).AddComponent<SpriteRenderer>();
        // Has a collider and the right tag but no SpriteRenderer, so neither query may return it.
        Box("NoSprite", 3, "Enemy");
        Box("Beyond", 6).AddComponent<SpriteRenderer>();
        _host.RunFrame();

        // The end lies 5 units away in x and y but 13 in 3D: only the 2D distance counts.
        var start = new Vector3(0, 0, 0);
        // A cast as long as the 3D distance would reach the box at x 6, which must stay out of the
        // results.
        var end = new Vector3(5, 0, 12);
        Assert.Equal([near, far], RayHelper.GetRaycastByTwoPoint<SpriteRenderer>(start, end, ""));
        Assert.Equal([near], RayHelper.GetRaycastByTwoPoint<SpriteRenderer>(start, end, "Enemy"));
        // The points differ only in z, so the 2D distance is zero. The result is empty even though
        // the point lies inside the Near box.
        Assert.Empty(RayHelper.GetRaycastByTwoPoint<SpriteRenderer>(new Vector3(2, 0, 0), new Vector3(2, 0, 9), ""));
    }
}
