/*
 * Checks how a rectangle is laid out from its anchors, pivot, anchored position and size delta
 * relative to its parent. Most tests hang a child on the same 400 x 200 parent, set the layout
 * values and compare the resulting local rect and position with numbers worked out by hand. Layout
 * is read straight after the writes, without driving a frame, so changes must show at once. The
 * last tests cover what happens when a plain transform is replaced by a rectangular one inside an
 * existing hierarchy.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Tests.Core;

public sealed class RectTransformTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A 400 x 200 parent with its pivot at the centre: its rect spans (-200,-100) to (200,100).</summary>
    private static RectTransform Parent()
    {
        var rt = new GameObject("parent", rectTransform: true).RectTransform!;
        rt.SizeDelta = new Vector2(400, 200);
        return rt;
    }

    /// <summary>
    /// Parenting without keeping the world position leaves the child's own layout values as they
    /// were, so a test starts from the defaults.
    /// </summary>
    private static RectTransform Child(RectTransform parent)
    {
        var rt = new GameObject("child", rectTransform: true).RectTransform!;
        rt.SetParent(parent, worldPositionStays: false);
        return rt;
    }

    /// <summary>
    /// The size is the parent's span between the anchors plus sizeDelta, and the rect starts at
    /// minus pivot times size. The position is the point at the pivot's fraction between the
    /// anchors, plus anchoredPosition. For the margins case, 400 - 20 = 380 wide, starting at -0.5
    /// * 380 = -190. For the bottom-left case, the position is -200 + 10 = -190 and -100 + 5 = -95.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> RectCases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected local rect, expected local position
        { "centred point anchors", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(40, 30), new(-20, -15, 40, 30), Vector2.Zero },
        { "bottom-left corner, pivot at its corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 5), new(40, 30), new(0, 0, 40, 30), new(-190, -95) },
        { "top-right corner, pivot top-right", Vector2.One, Vector2.One, Vector2.One, new(-10, -5), new(40, 30), new(-40, -30, 40, 30), new(190, 95) },
        { "full stretch", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(-200, -100, 400, 200), Vector2.Zero },
        { "stretch with margins of 10", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new(-190, -90, 380, 180), Vector2.Zero },
        { "horizontal stretch, top strip", new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 50), new(-200, -50, 400, 50), new(0, 100) },
        { "half-width stretch, off-centre pivot", Vector2.Zero, new(0.5f, 1), new(0, 0), new(5, 0), Vector2.Zero, new(0, 0, 200, 200), new(-195, -100) },
    };

    [Theory]
    [MemberData(nameof(RectCases))]
    public void Rect_and_position_follow_anchors_pivot_and_size(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta, Rect expectedRect, Vector2 expectedPosition)
    {
        var child = Child(Parent());
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = anchoredPosition;
        child.SizeDelta = sizeDelta;

        // Comparing inside Assert.True lets the failure message carry the case's name along with
        // the actual value.
        Assert.True(expectedRect == child.Rect, $"{name}: rect {child.Rect}");
        Assert.True(expectedPosition == new Vector2(child.LocalPosition.X, child.LocalPosition.Y), $"{name}: position {child.LocalPosition}");
    }

    [Fact]
    public void Stretched_child_follows_parent_resize_and_keeps_anchored_position()
    {
        var parent = Parent();
        var child = Child(parent);
        child.AnchorMin = Vector2.Zero;
        // Anchored along the parent's bottom edge: the width follows the parent, while the height
        // is the size delta alone.
        child.AnchorMax = new Vector2(1, 0);
        child.Pivot = Vector2.Zero;
        child.SizeDelta = new Vector2(-20, 30);
        child.AnchoredPosition = new Vector2(10, 0);
        var grandchild = Child(child);
        grandchild.AnchorMin = Vector2.Zero;
        grandchild.AnchorMax = Vector2.One;
        grandchild.SizeDelta = Vector2.Zero;
        // 400 - 20 = 380. Reading it before the resize means that a value kept from here would
        // show up as wrong below.
        Assert.Equal(380, grandchild.Rect.Width);

        parent.SizeDelta = new Vector2(1000, 200);

        Assert.Equal(980, child.Rect.Width);
        // The resize has to pass through the child to reach the grandchild, whose own values were
        // not touched: 1000 - 20 = 980.
        Assert.Equal(980, grandchild.Rect.Width);
        Assert.Equal(new Vector2(10, 0), child.AnchoredPosition);
        // The parent's left edge moved to -500, so the same anchored 10 now gives -490.
        Assert.Equal(new Vector3(-490, -100, 0), child.LocalPosition);
        // The grandchild fills the child and its pivot is at the centre, so it sits half of 980 x
        // 30 from the child's corner.
        Assert.Equal(new Vector3(-490 + 490, -100 + 15, 0), grandchild.Position);
    }

    [Fact]
    public void Offsets_round_trip_through_size_and_position()
    {
        var child = Child(Parent());
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.Pivot = new Vector2(0.25f, 0.75f);
        child.OffsetMin = new Vector2(10, 20);
        // Offsets measure the rect's corners from the matching anchors. Setting the upper one must
        // leave the lower one alone, and the off-centre pivot makes sure the conversion to size
        // and position takes the pivot into account.
        child.OffsetMax = new Vector2(-30, -40);

        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);
        Assert.Equal(new Vector2(400 - 40, 200 - 60), child.Rect.Size);
    }

    [Fact]
    public void Size_with_current_anchors_on_stretched_and_point_anchors()
    {
        var parent = Parent();
        var point = Child(parent);
        point.SizeDelta = new Vector2(40, 30);
        // With both anchors at one point the parent contributes no span, so the size delta equals
        // the size; the other axis keeps its 30.
        point.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100);
        Assert.Equal(new Vector2(100, 30), point.Rect.Size);

        var stretched = Child(parent);
        stretched.AnchorMin = Vector2.Zero;
        stretched.AnchorMax = Vector2.One;
        stretched.SizeDelta = Vector2.Zero;
        stretched.SetSizeWithCurrentAnchors(RectAxis.Vertical, 50);
        Assert.Equal(new Vector2(400, 50), stretched.Rect.Size);
        // The requested height is reached by taking off the parent's span: 50 - 200 = -150. The
        // horizontal axis is untouched.
        Assert.Equal(new Vector2(0, -150), stretched.SizeDelta);

        // Writing the size delta directly on a stretched rect adds the parent's span between the anchors.
        stretched.SizeDelta = new Vector2(100, stretched.Rect.Height);
        // 400 from the anchors plus 100 gives 500. To set a final size on a stretched rect, use
        // SetSizeWithCurrentAnchors instead.
        Assert.Equal(500, stretched.Rect.Width);
    }

    /// <summary>
    /// The inset runs inwards from the named edge. Right: 200 - 10 - 50 = 140; Top: 100 - 5 - 20 =
    /// 75. Only the axis of that edge changes, so the other keeps its centred 40 or 30.
    /// </summary>
    public static TheoryData<RectEdge, float, float, Rect> EdgeCases => new()
    {
        // Child pivot is the centre; its rect is reported in the parent's space (local rect + position).
        { RectEdge.Left, 10, 50, new(-190, -15, 50, 30) },
        { RectEdge.Right, 10, 50, new(140, -15, 50, 30) },
        { RectEdge.Top, 5, 20, new(-20, 75, 40, 20) },
        { RectEdge.Bottom, 5, 20, new(-20, -95, 40, 20) },
    };

    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void Inset_and_size_from_parent_edge(RectEdge edge, float inset, float size, Rect expectedInParent)
    {
        var child = Child(Parent());
        child.SizeDelta = new Vector2(40, 30);
        child.SetInsetAndSizeFromParentEdge(edge, inset, size);
        var r = child.Rect;
        var p = child.LocalPosition;
        // The rect is relative to the child's pivot, so adding the local position moves it into
        // the parent's space.
        Assert.Equal(expectedInParent, new Rect(r.X + p.X, r.Y + p.Y, r.Width, r.Height));
    }

    [Fact]
    public void World_corners_include_parent_scale_and_position()
    {
        var parent = Parent();
        parent.LocalPosition = new Vector3(100, 50, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = Child(parent);
        child.SizeDelta = new Vector2(10, 20);
        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        // The 10 x 20 child doubles to 20 x 40 around (100, 50), giving (90, 30) at the bottom
        // left, index 0, and (110, 70) at the top right, index 2.
        Assert.Equal(new Vector3(90, 30, 0), corners[0]);
        Assert.Equal(new Vector3(110, 70, 0), corners[2]);
        Assert.True(child.ContainsWorldPoint(new Vector3(100, 50, 0)));
        // One unit beyond the right edge at x = 110.
        Assert.False(child.ContainsWorldPoint(new Vector3(111, 50, 0)));
    }

    [Fact]
    public void Adding_a_rect_transform_replaces_the_plain_one_in_place()
    {
        var parent = new GameObject("p");
        var go = new GameObject("n");
        go.Transform.SetParent(parent.Transform);
        go.Transform.LocalPosition = new Vector3(3, 4, 5);
        var child = new GameObject("c");
        child.Transform.SetParent(go.Transform);

        // The new component takes over the node's place in the tree: parent, child and local
        // position are checked from both sides, as a link left on the old transform would split
        // the hierarchy.
        var rt = go.AddComponent<RectTransform>();

        Assert.Same(rt, go.Transform);
        Assert.Same(parent.Transform, rt.Parent);
        Assert.Same(rt, parent.Transform.GetChild(0));
        Assert.Same(rt, child.Transform.Parent);
        Assert.Equal(new Vector3(3, 4, 5), rt.LocalPosition);
    }
    [Fact]
    public void Children_follow_a_node_whose_transform_was_replaced_by_a_rect_transform()
    {
        var go = new GameObject("n");
        var child = new GameObject("c");
        child.Transform.SetParent(go.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.Position); // the child's world placement is cached

        var rt = go.AddComponent<RectTransform>();
        rt.LocalPosition = new Vector3(10, 0, 0);

        // 10 + 1 = 11. Had the child kept its cached placement or followed the replaced transform,
        // it would still be at 1.
        Assert.Equal(new Vector3(11, 0, 0), child.Transform.Position);
    }
}
