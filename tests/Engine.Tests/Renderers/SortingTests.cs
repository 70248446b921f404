/*
 * Checks the order in which sprites are drawn and the quads they produce: flipped, masked and
 * sliced. The constructor places an orthographic camera at z = -10 looking at sprites near the
 * origin. The ordering tests give each sprite its own red value through Sprite, and DrawOrder runs
 * a frame and reads those values back from the vertices, first drawn first. The other tests look
 * at the vertex positions and UVs directly.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Graphics;

namespace Engine.Tests.Renderers;

public sealed class SortingTests : IDisposable
{
    private readonly EngineHost _host = new();
    /// <summary>
    /// One pixel at one pixel per unit gives a 1 x 1 sprite, which spans -0.5 to 0.5 around its
    /// node; the mask numbers below rely on this.
    /// </summary>
    private readonly Sprite _sprite = new("s", Texture2D.CreateWhite(), new Rect(0, 0, 1, 1), pixelsPerUnit: 1);

    public SortingTests()
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Transform.Position = new Vector3(0, 0, -10);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A sprite whose red channel identifies it in the draw list.</summary>
    private SpriteRenderer Sprite(float id, string layer = SortingLayer.DefaultName, int order = 0, float z = 0, Transform? parent = null)
    {
        var go = new GameObject($"sprite{id}");
        if (parent != null) go.Transform.SetParent(parent, false);
        // Set after the parenting and as a world position, so z is the depth seen by the camera
        // whatever the parent's transform is.
        go.Transform.Position = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = _sprite;
        r.Color = new Color(id, 0, 0);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    private float[] DrawOrder()
    {
        _host.RunFrames(1);
        // Single also demands that all sprites end up in one pass; with several passes the order
        // read from one of them would be incomplete.
        var pass = _host.DrawList.Passes.Single();
        var ids = new List<float>();
        // Each simple sprite has four vertices of the same colour, so every fourth one is enough.
        // A sliced sprite has more and would show up several times.
        for (var i = 0; i < pass.VertexCount; i += 4) ids.Add(pass.Vertices[i].Color.R);
        return ids.ToArray();
    }

    [Fact]
    public void Layer_then_order_then_distance_back_to_front()
    {
        Sprite(0.1f, "Effect");
        Sprite(0.2f, "SceneObj", order: 5);
        Sprite(0.3f, "SceneObj", order: -1);
        Sprite(0.4f, "SceneObj", order: 5, z: 3); // farther from the camera: drawn before its equal
        Sprite(0.5f);                               // "Default" sorts behind the named layers

        // The layer decides first: Default, SceneObj, Effect. Within SceneObj, order -1 comes
        // before 5, and the two with order 5 are split by distance, 13 units before 10.
        Assert.Equal([0.5f, 0.3f, 0.4f, 0.2f, 0.1f], DrawOrder());
    }

    [Fact]
    public void Sorting_group_sorts_its_subtree_as_one_unit()
    {
        var group = new GameObject("group");
        var sg = group.AddComponent<SortingGroup>();
        sg.SortingLayerName = "UI";
        sg.SortingOrder = 1;
        Sprite(0.1f, "Loading", order: 0, parent: group.Transform); // inside the group: its own layer only orders it within
        Sprite(0.2f, "UI", order: 99, parent: group.Transform);
        Sprite(0.3f, "UI", order: 2);
        Sprite(0.4f, "UI", order: 0);

        // The group takes its place as UI with order 1, between orders 0 and 2. Inside it UI comes
        // before Loading, so 0.2 is drawn first even though its order is 99.
        Assert.Equal([0.4f, 0.2f, 0.1f, 0.3f], DrawOrder());
    }

    [Fact]
    public void A_sorting_group_counts_from_the_frame_it_is_enabled_until_it_is_disabled_or_destroyed()
    {
        var group = new GameObject("group");
        Sprite(0.1f, "UI", order: 5, parent: group.Transform);
        Sprite(0.2f, "UI", order: 1);
        Assert.Equal([0.2f, 0.1f], DrawOrder());

        var sg = group.AddComponent<SortingGroup>(); // added after its renderers
        sg.SortingLayerName = "UI";
        // The group has order 0 by default, so its sprite now counts as 0 instead of its own 5 and
        // moves in front of order 1 in the drawing sequence.
        Assert.Equal([0.1f, 0.2f], DrawOrder());
        sg.Enabled = false;
        Assert.Equal([0.2f, 0.1f], DrawOrder());
        sg.Enabled = true;
        // Switching the node off and on must register the group again, not lose it or leave a
        // stale entry.
        group.SetActive(false);
        group.SetActive(true);
        Assert.Equal([0.1f, 0.2f], DrawOrder());
        EngineObject.Destroy(sg);
        // Destroy is deferred, so one frame has to pass before DrawOrder can see the effect.
        _host.RunFrames(1); // destroyed at the end of the frame
        Assert.Equal([0.2f, 0.1f], DrawOrder());
    }

    [Fact]
    public void Unknown_sorting_layer_draws_as_default_with_a_warning()
    {
        using var log = new LogCapture(currentThreadOnly: true);
        Sprite(0.1f, "SceneObj");
        // The GUID gives a name that no earlier test has used, so the warning would appear even if
        // it were given only once per name.
        Sprite(0.2f, "NoSuchLayer-" + Guid.NewGuid());

        Assert.Equal([0.2f, 0.1f], DrawOrder());
        Assert.Contains(log.WarningsAndErrors, m => m.Message.Contains("does not exist"));
    }

    [Fact]
    public void Flips_mirror_uvs_and_masks_clip_or_hide_sprites()
    {
        var flipped = Sprite(0.1f);
        flipped.FlipX = true;
        _host.RunFrames(1);
        var quad = _host.DrawList.Passes[0].Vertices;
        // Vertex 0 is the bottom-left corner, whose u would be 0 without the flip.
        Assert.Equal(new Vector2(1, 0), quad[0].Uv0);
        // Switched off so that its quad does not add to the vertex count below.
        flipped.Enabled = false;

        var mask = new GameObject("mask").AddComponent<SpriteMask>();
        // Centred at x = 0.25 and 0.5 wide, the mask covers x = 0 to 0.5. Its height of 2 is more
        // than a sprite's, so clipping happens only in x.
        mask.Size = new Vector2(0.5f, 2f);
        mask.Transform.Position = new Vector3(0.25f, 0, 0);
        var inside = Sprite(0.2f);
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var outside = Sprite(0.3f);
        outside.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var hidden = Sprite(0.4f, z: 0);
        // Scaled to 0.2 around x = 0.25, this sprite spans 0.15 to 0.35 and lies wholly under the
        // mask.
        hidden.GameObject.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);
        hidden.Transform.Position = new Vector3(0.25f, 0, 0);
        hidden.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

        _host.RunFrames(1);
        var pass = _host.DrawList.Passes[0];
        // Two quads remain, in creation order: the clipped inside sprite at vertices 0 to 3 and
        // the outside sprite at 4 to 7.
        Assert.Equal(8, pass.VertexCount); // the sprite wholly inside the mask is hidden
        var clipped = pass.Vertices[..4].ToArray();
        Assert.Equal(0f, clipped[0].Position.X, 4);   // clipped to the mask's left edge
        Assert.Equal(0.5f, clipped[2].Position.X, 4);
        // Cutting the sprite from x = -0.5 to 0 removes its left half, so u starts at 0.5.
        Assert.Equal(0.5f, clipped[0].Uv0.X, 4);      // UVs follow the clip
        // The outside sprite partly overlaps the mask and is still drawn whole; only full cover
        // hides it.
        Assert.Equal(-0.5f, pass.Vertices[4].Position.X, 4); // the outside sprite is untouched
    }

    [Fact]
    public void Sliced_sprite_keeps_its_borders_while_the_middle_stretches()
    {
        // A 30 x 30 pixel sprite with 10-pixel borders at 10 pixels per unit, drawn 9 x 4 units.
        var sprite = new Sprite("panel", new Texture2D("t", 30, 30), new Rect(0, 0, 30, 30), border: new Vector4(10, 10, 10, 10), pixelsPerUnit: 10);
        var r = new GameObject("panel").AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(9, 4);

        _host.RunFrames(1);
        var v = _host.DrawList.Passes.Single().Vertices;

        // Slicing makes a grid of 3 x 3 cells with four vertices each.
        Assert.Equal(36, v.Length);
        Assert.Equal(new Vector3(-4.5f, -2, 0), v[0].Position);  // bottom-left cell: one unit square
        Assert.Equal(new Vector3(-3.5f, -1, 0), v[2].Position);
        // A border is 10 of 30 pixels, so the first cell ends at a third of the texture while it
        // stays 10 / 10 = 1 unit wide.
        Assert.Equal(new Vector2(1 / 3f, 1 / 3f), v[2].Uv0);
        // Cells run row by row from the bottom left, so the middle one is cell 4 and its top-right
        // corner is vertex 4 * 4 + 2 = 18. The position is 4.5 - 1 = 3.5 across and 2 - 1 = 1 up.
        Assert.Equal(new Vector3(3.5f, 1, 0), v[4 * 4 + 2].Position); // the middle cell stretches to 7 x 2
    }
}
