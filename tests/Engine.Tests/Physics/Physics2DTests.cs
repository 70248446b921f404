/*
 * Checks 2D ray casts and point queries against box, circle and polygon colliders placed in a live
 * world. Each test places nodes through At, then calls the static Physics2D queries or a
 * collider's own OverlapPoint and compares the answer with values worked out by hand from the
 * shapes. xUnit builds a new instance of the class for each test case, so each case starts with
 * its own host, and Dispose ends it. Many expected numbers rest on the default shapes: a box one
 * unit wide and a circle of radius 0.5.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class Physics2DTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private static T At<T>(string name, Vector2 position, int layer = 0) where T : Collider2D, new()
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(position, 0);
        return go.AddComponent<T>();
    }

    [Fact]
    public void Ray_cast_reports_every_collider_nearest_first_with_entry_points()
    {
        var far = At<CircleCollider2D>("far", new Vector2(10, 0));
        var near = At<BoxCollider2D>("near", new Vector2(3, 0));
        var rotated = At<BoxCollider2D>("rotated", new Vector2(6, 0));
        // The node is turned after its collider was added and no frame runs before the cast, so
        // the query has to work from the current transform.
        rotated.Transform.EulerAngles = new Vector3(0, 0, 45);
        // The lowest point of this circle is y = 5 - 0.5 = 4.5, so a ray along y = 0 must leave it
        // out of the list.
        At<CircleCollider2D>("off the line", new Vector2(5, 5));

        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX);

        Assert.Equal(["near", "rotated", "far"], hits.Select(h => h.Collider!.Name));
        Assert.Equal(2.5f, hits[0].Distance, 4);
        Assert.Equal(-Vector2.UnitX, hits[0].Normal);
        // Half the diagonal of a unit square is sqrt(0.5) = 0.707, so the ray enters at 5.293 and
        // not at the 5.5 of an unturned box.
        Assert.Equal(6f - MathF.Sqrt(0.5f), hits[1].Distance, 4); // the diamond's corner
        Assert.Equal(9.5f, hits[2].Distance, 4);
        Assert.Equal("near", Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider!.Name);
        // The near box is entered at 3 - 0.5 = 2.5, so a limit of 2.6 reaches it and the 2.4 on
        // the next line does not. The direction here has length 5, yet the limit is still given in
        // world units.
        Assert.Same(near, Physics2D.Raycast(Vector2.Zero, new Vector2(5, 0), distance: 2.6f).Collider);
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, distance: 2.4f));
    }

    [Fact]
    public void Equal_distances_keep_the_order_colliders_were_enabled_in_a_reversed_ray()
    {
        // Centres run from x = 0 to x = 78, so a ray coming from x = 100 meets c39 first and c0
        // last, the reverse of the order in which they were enabled.
        for (var i = 0; i < 40; i++) At<CircleCollider2D>($"c{i}", new Vector2(i * 2, 0));
        At<BoxCollider2D>("twin", new Vector2(10, 0)); // same entry distance as c5, enabled later

        var names = Physics2D.RaycastAll(new Vector2(100, 0), -Vector2.UnitX).Select(h => h.Collider!.Name).ToList();

        Assert.Equal(41, names.Count);
        Assert.Equal("c39", names[0]);
        Assert.Equal("c0", names[^1]);
        // c5 and the twin are both entered at x = 10.5, which is 89.5 from the start. Sorting by
        // distance alone leaves their order open, so the enabling order has to break the tie.
        Assert.True(names.IndexOf("c5") + 1 == names.IndexOf("twin"));
    }

    [Fact]
    public void Layer_masks_and_disabled_colliders_filter_hits()
    {
        At<BoxCollider2D>("layer10", new Vector2(2, 0), layer: 10);
        At<BoxCollider2D>("layer1", new Vector2(4, 0), layer: 1);
        At<BoxCollider2D>("layer2", new Vector2(6, 0), layer: 2);
        // This box is on layer 0, which both masks below leave out, so only the cast without a
        // mask shows that Enabled = false removes it.
        var disabled = At<BoxCollider2D>("disabled", new Vector2(8, 0));
        disabled.Enabled = false;

        Assert.Equal(["layer10"], Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 500, 1 << 10).Select(h => h.Collider!.Name));
        Assert.Equal(["layer10", "layer2"], Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 500, 1 << 10 | 1 << 2).Select(h => h.Collider!.Name));
        Assert.Equal(["layer10", "layer1", "layer2"], Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX).Select(h => h.Collider!.Name));
        // Default contributes bit 0, and the unknown name neither throws nor adds a bit outside
        // the expected value.
        Assert.Equal(1 << 10 | 1 << 0, LayerMask.GetMask("Default", "NoSuchLayer") | 1 << 10);
    }

    [Fact]
    public void Zero_direction_or_start_inside_hits_at_distance_zero()
    {
        var box = At<BoxCollider2D>("box", new Vector2(1, 1));
        // Centred on (1, 1), the box now covers -1 to 3 on both axes, so it holds the points (2,
        // 2) and (1, 1) used below.
        box.Size = new Vector2(4, 4);
        At<CircleCollider2D>("elsewhere", new Vector2(20, 1));

        // A zero vector cannot be normalised, so this cast acts as a point test: a hit at distance
        // 0 if the point lies in a collider, otherwise no hit, as (10, 10) shows.
        var tap = Physics2D.Raycast(new Vector2(2, 2), Vector2.Zero, 500);
        Assert.Same(box, tap.Collider);
        Assert.Equal(0f, tap.Distance);
        Assert.False(Physics2D.Raycast(new Vector2(10, 10), Vector2.Zero, 500));

        var inside = Physics2D.RaycastAll(new Vector2(1, 1), Vector2.UnitX);
        Assert.Equal(0f, inside[0].Distance);
        // A ray that starts inside the box still goes on to the circle, which it enters at x =
        // 19.5.
        Assert.Equal(["box", "elsewhere"], inside.Select(h => h.Collider!.Name));
    }

    public static TheoryData<float, float, bool> LShapePoints => new()
    {
        // An L: the unit square (0..2, 0..1) plus (0..1, 1..2); the notch (1..2, 1..2) is outside.
        { 0.5f, 0.5f, true },
        { 1.5f, 0.5f, true },
        { 0.5f, 1.5f, true },
        { 1.5f, 1.5f, false },
        { 2f, 0.5f, true },   // on an edge
        { 2.5f, 0.5f, false },
        { -0.1f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(LShapePoints))]
    public void Concave_polygon_overlap_point(float x, float y, bool expected)
    {
        var polygon = At<PolygonCollider2D>("L", new Vector2(10, 20));
        polygon.Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

        // The polygon's points are local to a node at (10, 20), so the test point is shifted by
        // the same amount.
        var world = new Vector2(10 + x, 20 + y);
        Assert.Equal(expected, polygon.OverlapPoint(world));
        Assert.Equal(expected, Physics2D.OverlapPoint(world) == polygon);
    }

    [Fact]
    public void Ray_into_the_polygon_notch_passes_the_notch_and_enters_further_on()
    {
        var polygon = At<PolygonCollider2D>("L", Vector2.Zero);
        polygon.Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

        // At y = 1.5 the L fills only x = 0 to 1. A convex hull would be met too early, at x = 1.5
        // and distance 1.5.
        var hit = Physics2D.Raycast(new Vector2(3, 1.5f), -Vector2.UnitX);

        Assert.Equal(2f, hit.Distance, 4); // passes the notch (x 2..1) and enters at x = 1
        Assert.Equal(Vector2.UnitX, hit.Normal);
    }

    [Fact]
    public void Circle_radius_scales_with_the_node_and_rigid_bodies_carry_colliders()
    {
        var circle = At<CircleCollider2D>("c", Vector2.Zero);
        // The scale is uneven on purpose. The points tested at y = 1.4 and 1.6 straddle 0.5 * 3 =
        // 1.5, so the y scale of 3 sets the radius here and not the x scale of 2.
        circle.Transform.LocalScale = new Vector3(2, 3, 1);
        var body = circle.GameObject.AddComponent<Rigidbody2D>();
        // Without gravity the velocity stays at (1, 0), so the distance moved equals the fixed
        // time that has passed.
        body.GravityScale = 0;
        body.Velocity = new Vector2(1, 0);

        Assert.True(circle.OverlapPoint(new Vector2(0, 1.4f)));
        Assert.False(circle.OverlapPoint(new Vector2(0, 1.6f)));

        _host.RunFrames(1, 0.02); // starts the body
        var startX = body.Position.X;
        var startTime = _host.World.Time.FixedTime;
        _host.RunFrames(50, 0.02);
        // Guards the next check, which would also pass as 0 = 0 if no fixed step had run.
        Assert.True(_host.World.Time.FixedTime - startTime > 0.9);
        Assert.Equal((float)(_host.World.Time.FixedTime - startTime), body.Position.X - startX, 3); // one unit per second of fixed steps
        Assert.Same(body, Physics2D.Raycast(new Vector2(-5, 0), Vector2.UnitX).Rigidbody);
    }
}
