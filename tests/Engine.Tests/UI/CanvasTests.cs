/*
 * Checks how canvases turn UI graphics into draw passes: sorting, group alpha, scaling, batching,
 * incremental updates and vertex channels. A test creates an EngineHost first, because the scene
 * helpers are given no host and the canvases must still land in its world. It then builds a scene,
 * calls RunFrame and reads the outcome from CanvasSystem, the draw list or PassOf. Edits to
 * components reach the passes on the next RunFrame, so the order of edit, frame and assertion
 * matters. Counts rest on a plain image being one quad of 4 vertices and 6 indices.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Mathematics;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class CanvasTests
{
    [Fact]
    public void Passes_follow_sorting_layer_then_order_and_nested_canvases_draw_inline_unless_overriding()
    {
        using var host = new EngineHost();
        var ui = Canvas("Ui", "UI", order: 5);
        // Order 50 is far above the orders used on the UI layer, yet this canvas must still draw
        // before them: order is compared only between canvases on the same layer.
        var scene = Canvas("Scene", "SceneObj", order: 50);
        var fallback = Canvas("Fallback", "Default", order: -10);
        var loading = Canvas("Loading", "Loading");
        Add<Image>(ui, "a", new Vector2(10, 10));
        var inline = Add<Canvas>(ui, "inline", new Vector2(10, 10));
        Add<Image>(inline, "b", new Vector2(10, 10));
        var popup = Add<Canvas>(ui, "popup", new Vector2(10, 10));
        popup.OverrideSorting = true;
        popup.SortingLayerName = "Effect";
        Add<Image>(popup, "c", new Vector2(10, 10));
        var earlier = Add<Canvas>(ui, "earlier", new Vector2(10, 10));
        earlier.OverrideSorting = true;
        earlier.SortingLayerName = "UI";
        // Order 1 against the parent's 5 on the same layer puts this nested canvas before its own
        // parent, so nesting gives no priority once sorting is overridden.
        earlier.SortingOrder = 1;

        host.RunFrame();

        Assert.Equal(new[] { "Fallback", "Scene", "earlier", "Ui", "popup", "Loading" },
            CanvasSystem.For(host.World).DrawOrder.Select(c => c.GameObject.Name));
        // Several of these canvases hold no graphics and still get a pass, so the pass list
        // matches the draw order name for name. The inline canvas is absent from both lists.
        Assert.Equal(new[] { "Canvas Fallback", "Canvas Scene", "Canvas earlier", "Canvas Ui", "Canvas popup", "Canvas Loading" },
            host.DrawList.Passes.Select(p => p.Name));
        Assert.Equal(12, PassOf(host, ui).IndexCount); // a and b: the inline canvas draws inside its parent
        // Without an override, the nested canvas reports the layer and order of the canvas it
        // draws in, not values of its own.
        Assert.Equal("UI", inline.SortingLayerName);
        Assert.Equal(5, inline.SortingOrder);

        popup.OverrideSorting = false; // falls back into its parent's pass
        host.RunFrame();
        // Image c joins a and b, so three quads give 3 * 6 = 18 indices.
        Assert.Equal(18, PassOf(host, ui).IndexCount);
        Assert.DoesNotContain("Canvas popup", host.DrawList.Passes.Select(p => p.Name));
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_hierarchy_unless_a_group_ignores_its_parents()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var outer = Node(canvas, "outer", new Vector2(100, 100)).GameObject.AddComponent<CanvasGroup>();
        outer.Alpha = 0.5f;
        var inner = Node(outer, "inner", new Vector2(100, 100)).GameObject.AddComponent<CanvasGroup>();
        inner.Alpha = 0.5f;
        var image = Add<Image>(inner, "img", new Vector2(10, 10));
        image.Color = new Color(1, 1, 1, 0.8f);

        host.RunFrame();
        // Both groups and the image's own colour multiply: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, PassOf(host, canvas).Vertices[0].Color.A, 4);

        inner.IgnoreParentGroups = true;
        host.RunFrame();
        // The outer 0.5 drops out and the inner group's own alpha still counts: 0.5 * 0.8 = 0.4.
        Assert.Equal(0.4f, PassOf(host, canvas).Vertices[0].Color.A, 4);

        outer.Alpha = 0f;
        // The inner group must listen to its parents again, or the outer zero would not reach the
        // image.
        inner.IgnoreParentGroups = false;
        host.RunFrame();
        Assert.Equal(0, PassOf(host, canvas).IndexCount); // invisible graphics are not drawn
    }

    [Fact]
    public void Scaler_maps_the_reference_resolution_onto_the_screen_in_pixels()
    {
        // The scaler is left at its defaults here. 540 x 960 is exactly half of 1080 x 1920 on
        // both axes, so the factor is 0.5 whichever axis is matched.
        using var host = new EngineHost(new RecordingBackend(540, 960));
        var canvas = Canvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        var image = Add<Image>(canvas, "img", new Vector2(200, 100), new Vector2(100, 0));

        host.RunFrame();
        Assert.Equal(0.5f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(1080, 1920), canvas.RectTransform!.Rect.Size);
        var (min, max) = Bounds(PassOf(host, canvas).Vertices);
        // Positions in the pass are screen pixels. The 200 x 100 image halves to 100 x 50, and its
        // offset of 100 becomes 50 from the screen centre (270, 480), which gives corners (270,
        // 455) and (370, 505).
        Assert.Equal(new Vector2(270 + 50 - 50, 480 - 25), min);
        Assert.Equal(new Vector2(270 + 50 + 50, 480 + 25), max);

        ((RecordingBackend)host.Backend).ScreenWidth = 1080; // 1080 x 960: width and height disagree
        // The width ratio is now 1080 / 1080 = 1 and the height ratio 960 / 1920 = 0.5. An even
        // match blends them as a geometric mean, sqrt(1 * 0.5) = 0.707, where a plain average
        // would give 0.75.
        scaler.MatchWidthOrHeight = 0.5f;
        host.RunFrame();
        Assert.Equal(MathF.Sqrt(0.5f), canvas.ScaleFactor, 4);
        Assert.True(image.IsActiveAndEnabled);
    }

    [Fact]
    public void Consecutive_graphics_with_one_texture_share_a_command_and_a_different_texture_splits_them()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var atlas = Texture(64, 64, "atlas");
        var other = Texture(64, 64, "other");
        foreach (var (name, tex) in new[] { ("a", atlas), ("b", atlas), ("c", other), ("d", atlas) })
            Add<Image>(canvas, name, new Vector2(10, 10)).Sprite = Engine.Graphics.Sprite.FromTexture(tex);

        host.RunFrame();
        var commands = PassOf(host, canvas).Commands;
        // Images a and b merge into 12 indices. Image d uses the atlas again but cannot join them,
        // because c is drawn in between and the drawing order has to hold.
        Assert.Equal(new[] { 12, 6, 6 }, commands.Select(c => c.IndexCount));
        Assert.Same(atlas, commands[0].Texture);
        Assert.Same(other, commands[1].Texture);
    }

    [Fact]
    public void An_unchanged_frame_places_nothing_and_one_change_places_only_that_graphic()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        // ToList is needed here: a lazy query would add twenty new images each time it was
        // enumerated.
        var images = Enumerable.Range(0, 20).Select(i => Add<Image>(canvas, "img" + i, new Vector2(10, 10), new Vector2(i * 12, 0))).ToList();
        host.RunFrame();
        var system = CanvasSystem.For(host.World);
        Assert.Equal(20, system.LastPlacedCount);
        // Taken as a snapshot, since a lazy query would read the later versions and the comparison
        // below would prove nothing.
        var versions = images.Select(i => i.MeshVersion).ToList();

        host.RunFrame();
        Assert.Equal(0, system.LastPlacedCount);
        Assert.Equal(0, system.LastRefilledCount);
        // The pass is still submitted on an idle frame; its earlier contents are reused rather
        // than skipped.
        Assert.Single(host.DrawList.Passes);

        images[3].Color = Color.Red;
        images[7].RectTransform!.AnchoredPosition += new Vector2(0, 5); // moved: placed again, not rebuilt
        host.RunFrame();
        Assert.Equal(2, system.LastPlacedCount);
        // Only the recoloured image has a new mesh version. The moved one counts as placed but
        // keeps its mesh.
        Assert.Equal(versions.Select((v, i) => i == 3 ? v + 1 : v), images.Select(i => i.MeshVersion));
        // With 4 vertices per image in drawing order, image 3 starts at vertex 12.
        Assert.Equal(Color.Red, PassOf(host, canvas).Vertices[3 * 4].Color);
    }

    [Fact]
    public void A_large_canvas_draws_in_consecutive_passes_and_a_change_refills_only_the_pass_holding_it()
    {
        using var host = new EngineHost();
        var canvas = Canvas("Big");
        // Lays out 100 columns by 3 rows at a spacing of 3, so the 2-unit images do not overlap.
        var images = Enumerable.Range(0, 300).Select(i => Add<Image>(canvas, "img" + i, new Vector2(2, 2), new Vector2(i % 100 * 3, i / 100 * 3))).ToList();
        host.RunFrame();
        var passes = CanvasSystem.For(host.World).PassesOf(canvas);
        Assert.Equal(new[] { "Canvas Big", "Canvas Big (2)", "Canvas Big (3)" }, passes.Select(p => p.Name));
        // The split passes are the whole draw list, in the same order, so nothing is drawn between
        // them.
        Assert.Equal(passes, host.DrawList.Passes);
        Assert.Equal(300 * 6, passes.Sum(p => p.IndexCount));
        // The parts must share one projection, or images would shift from one pass to the next.
        Assert.All(passes, p => Assert.Equal(passes[0].ViewProjection, p.ViewProjection));

        images[200].Color = Color.Red;
        host.RunFrame();
        Assert.Equal(1, CanvasSystem.For(host.World).LastRefilledCount);
        // The index is relative to the second pass. The figures in this test hold only while
        // GraphicsPerPass is from 101 to 149: 300 images must need three passes, image 200 must
        // fall in the second, and 150 images must need two.
        Assert.Equal(Color.Red, passes[1].Vertices[(200 - CanvasSystem.GraphicsPerPass) * 4].Color);

        foreach (var image in images.Skip(150)) image.Enabled = false; // fewer graphics: fewer passes
        host.RunFrame();
        Assert.Equal(2, CanvasSystem.For(host.World).PassesOf(canvas).Count);
        Assert.Equal(150 * 6, host.DrawList.Passes.Sum(p => p.IndexCount));
    }

    [Fact]
    public void Extra_uv_channels_reach_the_pass_only_when_the_canvas_enables_them()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var image = Add<Image>(canvas, "img", new Vector2(10, 10));
        image.GameObject.AddComponent<SetUv1>();

        host.RunFrame();
        // The modifier has already written (7, 9) to the mesh, but the canvas has not enabled the
        // channel, so the pass carries zero.
        Assert.Equal(Vector2.Zero, PassOf(host, canvas).Vertices[0].Uv1);

        // Changing the channels is the only edit before the next frame, so it has to be enough to
        // bring the graphic up to date.
        canvas.VertexChannels = CanvasVertexChannels.TexCoord1 | CanvasVertexChannels.Normal;
        host.RunFrame();
        Assert.Equal(new Vector2(7, 9), PassOf(host, canvas).Vertices[0].Uv1);
    }

    [Fact]
    public void A_graphic_keeps_the_channels_of_the_canvases_above_it_and_not_those_of_a_sibling_canvas()
    {
        using var host = new EngineHost();
        var root = Canvas();
        var outlined = Add<Canvas>(root, "outlined", new Vector2(10, 10));
        var plain = Add<Canvas>(root, "plain", new Vector2(10, 10));
        var onTop = Add<Canvas>(outlined, "onTop", new Vector2(10, 10));
        // This canvas gets its own pass but sets no channels itself, so what its image keeps must
        // come from the outlined canvas above it.
        onTop.OverrideSorting = true;
        outlined.VertexChannels = CanvasVertexChannels.TexCoord1;
        var inOutlined = Add<Image>(outlined, "a", new Vector2(10, 10), new Vector2(100, 0));
        var inPlain = Add<Image>(plain, "b", new Vector2(10, 10), new Vector2(-100, 0));
        var inOnTop = Add<Image>(onTop, "c", new Vector2(10, 10));
        // All three images carry the same UV data, so any difference in the passes comes from the
        // canvases alone.
        foreach (var g in new Graphic[] { inOutlined, inPlain, inOnTop }) g.GameObject.AddComponent<SetUv1>();

        host.RunFrame();
        var vertices = PassOf(host, root).Vertices.ToArray();
        Assert.Equal(8, vertices.Length);
        // Image a sits 100 to the right and b 100 to the left, each 10 wide, so the average X
        // falls between them and tells their vertices apart without relying on their order.
        var middle = vertices.Average(v => v.Position.X);
        Assert.All(vertices, v => Assert.Equal(v.Position.X > middle ? new Vector2(7, 9) : Vector2.Zero, v.Uv1)); // a kept, b not
        Assert.Equal(new Vector2(7, 9), PassOf(host, onTop).Vertices[0].Uv1); // an overriding canvas inside keeps them

        outlined.Enabled = false; // its graphics now draw under the root alone
        host.RunFrame();
        Assert.All(PassOf(host, root).Vertices.ToArray(), v => Assert.Equal(Vector2.Zero, v.Uv1));
    }

    private sealed class SetUv1 : Behaviour, IMeshModifier
    {
        public void ModifyMesh(MeshBuilder mesh)
        {
            // The ref loop variable writes into the builder's vertices in place. The value is
            // arbitrary but not zero, so a dropped channel can be told from a kept one.
            foreach (ref var v in mesh.Vertices) v.Uv1 = new Vector2(7, 9);
        }
    }
}

public class CanvasLogTests
{
    [Fact]
    public void Unknown_sorting_layer_warns_once_and_sorts_as_default()
    {
        using var host = new EngineHost();
        using var log = new LogCapture(currentThreadOnly: true);
        {
            var layer = "NoSuchLayer-" + Guid.NewGuid(); // warnings are once per process
            var odd = Canvas("Odd", layer, order: 1);
            // Sets the name a second time, after the helper was already given it, so the single
            // warning asserted below also covers repeated assignment.
            odd.SortingLayerName = layer;
            Canvas("Top", "Default", order: 2);
            Canvas("Ui", "UI");
            host.RunFrame();
            // Odd has order 1 and Top order 2. Odd coming first shows that the unknown layer is
            // ranked together with Default and then sorted by order, ahead of the UI layer.
            Assert.Equal(new[] { "Odd", "Top", "Ui" }, CanvasSystem.For(host.World).DrawOrder.Select(c => c.GameObject.Name));
            Assert.Single(log.WarningsAndErrors, w => w.Message.Contains(layer));
        }
    }
}
