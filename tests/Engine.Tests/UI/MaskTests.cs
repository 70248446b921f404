/*
 * Checks clipping by rectangular masks and cutting by shape masks in the render pass the host
 * produces, and for shapes in pointer hits too. Each test builds a canvas on its own host, runs a
 * frame and reads the pass through PassOf. The canvas centre lies at (540, 960), from which the
 * expected clip rects are worked out. MoveUp shifts a mask in the middle of a frame, Disc supplies
 * a round outline, and Area measures what is left of a graphic after cutting.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.UI;
using static Engine.Tests.UI.PointerScript;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class MaskTests
{
    [Fact]
    public void Rect_mask_sets_the_clip_of_its_graphics_and_drops_those_wholly_outside()
    {
        using var host = new EngineHost();
        var canvas = Canvas();
        var view = Node(canvas, "view", new Vector2(200, 100));
        view.GameObject.AddComponent<RectMask>();
        var inner = Node(view, "inner", new Vector2(100, 300));
        inner.GameObject.AddComponent<RectMask>();
        Add<Image>(inner, "inside", new Vector2(50, 50));
        // Placed 500 up, beyond both masks, so it must add no geometry at all.
        Add<Image>(inner, "outside", new Vector2(50, 50), new Vector2(0, 500));
        Add<Image>(canvas, "free", new Vector2(50, 50));

        host.RunFrame();
        var pass = PassOf(host, canvas);
        // Two quads of six indices each: "inside" and "free".
        Assert.Equal(12, pass.IndexCount);
        // The view allows 200 x 100 and the inner mask 100 x 300, which leaves 100 x 100 around
        // the canvas centre.
        Assert.Equal(new Rect(540 - 50, 960 - 50, 100, 100), pass.Commands[0].ClipRect); // both masks intersected
        // The unmasked image needs a command of its own, because the clip belongs to a whole
        // command.
        Assert.Null(pass.Commands[1].ClipRect);

        view.AnchoredPosition = new Vector2(0, 20); // moving the mask moves the clip
        host.RunFrame();
        Assert.Equal(new Rect(540 - 50, 960 - 30, 100, 100), PassOf(host, canvas).Commands[0].ClipRect);
    }

    [Fact]
    public void A_rect_mask_moved_during_the_frame_clips_where_it_is_drawn()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var view = Node(canvas, "view", new Vector2(200, 100));
        view.GameObject.AddComponent<RectMask>();
        Add<Image>(view, "inside", new Vector2(50, 50));
        var mover = view.GameObject.AddComponent<MoveUp>();
        host.Mouse(Centre); // pointers test the clip during input, before the mask moves in update
        // Uses the distance actually moved, so the check does not depend on how many frames the
        // mouse call runs. A clip kept from the input step would lag behind it.
        Assert.Equal(new Rect(540 - 100, 960 - 50 + mover.Moved, 200, 100), PassOf(host, canvas).Commands[0].ClipRect);
    }

    private sealed class MoveUp : Behaviour
    {
        public float Moved { get; private set; }

        /// <summary>
        /// Runs after input and before drawing. The position is set from the running total, so
        /// Moved always equals the node's offset.
        /// </summary>
        protected override void Update()
        {
            Moved += 10;
            GameObject.RectTransform!.AnchoredPosition = new Vector2(0, Moved);
        }
    }

    [Fact]
    public void Shape_mask_cuts_children_to_the_outline_of_its_graphic()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var disc = Add<Disc>(canvas, "disc", new Vector2(100, 100));
        var mask = disc.GameObject.AddComponent<Mask>();
        // The photo reaches far past the disc on every side, so its own corners cannot survive the
        // cut. Its red tells its vertices from the white ones of the disc.
        var child = Add<Image>(disc, "photo", new Vector2(300, 300));
        child.Color = Color.Red;

        host.RunFrame();
        var pass = PassOf(host, canvas);
        var photo = pass.Vertices.ToArray().Where(v => v.Color == Color.Red).ToList();
        Assert.NotEmpty(photo);
        Assert.All(photo, v => Assert.True(Vector2.Distance(new Vector2(v.Position.X, v.Position.Y), Centre) <= 50.01f));
        // A 64-gon covers about 99.8% of its circle, which lies between the bounds. The upper
        // bound also catches pieces that overlap, since Area would count them twice.
        Assert.InRange(Area(pass, Color.Red), MathF.PI * 2500 * 0.99f, MathF.PI * 2500); // the 64-gon inside the circle

        var hits = new List<RaycastResult>();
        // (45, 45) is about 63.6 from the centre, beyond the radius of 50, though within the
        // disc's 100 x 100 rect. (20, 20) is about 28.3 away and must hit.
        EventSystem.For(host.World).RaycastAll(Centre + new Vector2(45, 45), hits); // inside the square, outside the disc
        Assert.DoesNotContain(hits, h => h.GameObject.Name == "photo");
        EventSystem.For(host.World).RaycastAll(Centre + new Vector2(20, 20), hits);
        Assert.Contains(hits, h => h.GameObject.Name == "photo");

        // Only the disc's own white drawing should go; the photo is red and does not affect the
        // check.
        mask.ShowMaskGraphic = false;
        host.RunFrame();
        Assert.DoesNotContain(PassOf(host, canvas).Vertices.ToArray(), v => v.Color == Color.White);
    }

    /// <summary>
    /// Adds half the cross product of two edges for each triangle. The absolute value makes winding
    /// irrelevant, and the colour is taken from the first corner, so triangles must be of one
    /// colour.
    /// </summary>
    private static float Area(Engine.Graphics.RenderPass pass, Color color)
    {
        var v = pass.Vertices;
        var idx = pass.Indices;
        var area = 0f;
        for (var i = 0; i < idx.Length; i += 3)
        {
            if (v[idx[i]].Color != color) continue;
            var a = v[idx[i]].Position;
            var b = v[idx[i + 1]].Position;
            var c = v[idx[i + 2]].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        return area;
    }

    /// <summary>A 64-sided disc filling the rect.</summary>
    private sealed class Disc : Graphic
    {
        /// <summary>
        /// Vertex 0 is the centre and 1 to 64 are the rim. The radius is half the width on both
        /// axes, so the disc fills the rect only if it is square.
        /// </summary>
        protected override void OnBuildMesh(MeshBuilder mesh)
        {
            var r = GetDrawRect();
            mesh.AddVertex(new Vector3(r.Center, 0), Color, Vector2.Zero);
            for (var i = 0; i < 64; i++)
            {
                var a = i * MathF.Tau / 64;
                mesh.AddVertex(new Vector3(r.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r.Width / 2, 0), Color, Vector2.Zero);
            }
            // The modulo closes the fan: for i = 63 the next rim vertex is 1 + 64 % 64 = 1.
            for (var i = 0; i < 64; i++) mesh.AddTriangle(0, 1 + (i + 1) % 64, 1 + i);
        }
    }
}
