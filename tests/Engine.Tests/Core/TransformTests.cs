/*
 * Checks the plain transform: how local values combine into world placement, what parenting keeps,
 * how siblings are ordered and which order Euler angles apply in. Results are compared within a
 * small tolerance, since rotations bring in rounding. The host is not driven here; it is there so
 * that objects can be created.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_parent_moves_rotation_and_scale()
    {
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(1, 0, 0);
        Near(new Vector3(1, 0, 0), child.Position);

        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 2);

        // Scale applies first, then rotation, then translation: (1, 0, 0) becomes (2, 0, 0), then
        // (0, 2, 0), then (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Position);
        Near(new Vector3(0, 0, 90), child.EulerAngles);
        Near(child.Position, parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void Set_parent_keeps_world_placement_or_local_values()
    {
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(5, 5, 0);
        a.EulerAngles = new Vector3(0, 0, 45);
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(1, 2, 3);

        b.SetParent(a, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), b.Position);

        var c = new GameObject("c").Transform;
        c.LocalPosition = new Vector3(1, 0, 0);
        c.SetParent(a, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), c.LocalPosition);
        // Here the local values stay and the world position changes, the reverse of the case
        // above.
        Near(a.TransformPoint(new Vector3(1, 0, 0)), c.Position);
    }

    [Fact]
    public void Parenting_under_own_descendant_is_refused()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.SetParent(a);
        // Accepting this would make the hierarchy a loop, and a walk towards the root would not
        // end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Sibling_order_moves_and_bumps_hierarchy_version()
    {
        var p = new GameObject("p").Transform;
        var x = new GameObject("x").Transform;
        var y = new GameObject("y").Transform;
        var z = new GameObject("z").Transform;
        foreach (var t in new[] { x, y, z }) t.SetParent(p);
        // Taken after the parenting, so only the sibling moves below can raise it.
        var version = _host.World.HierarchyVersion;

        z.SetAsFirstSibling();
        // The move before already left x at index 1, so this call must keep the order.
        x.SetSiblingIndex(1);

        Assert.Equal(["z", "x", "y"], p.Children.Select(c => c.GameObject.Name));
        Assert.True(_host.World.HierarchyVersion > version);
    }

    public static TheoryData<Vector3> EulerCases => new()
    {
        new(0, 0, 0), new(30, 0, 0), new(0, 45, 0), new(0, 0, 60), new(10, 20, 30), new(80, 170, 350), new(300, 10, 200 - 180),
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_angles_round_trip(Vector3 degrees)
    {
        var q = MathUtil.Euler(degrees);
        var back = MathUtil.Euler(MathUtil.ToEuler(q));
        // Compares rotations rather than angles, because different triples can describe the same
        // one. The absolute value is needed as q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{degrees} -> {MathUtil.ToEuler(q)}");
    }

    /// <summary>
    /// Both vectors tell the orders apart. With y first, forward would end at (1, 0, 0) and right
    /// at (0, 0, -1).
    /// </summary>
    [Fact]
    public void Euler_order_applies_z_then_x_then_y()
    {
        var q = MathUtil.Euler(90, 90, 0);
        // x by 90 takes forward (0,0,1) to down (0,-1,0); y by 90 leaves it there.
        Near(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, q));
        var r = MathUtil.Euler(0, 90, 90);
        // z by 90 takes right to up; y leaves up alone.
        Near(new Vector3(0, 1, 0), Vector3.Transform(Vector3.UnitX, r));
    }
}
