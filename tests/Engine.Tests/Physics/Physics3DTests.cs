/*
 * Checks 3D ray casts against boxes and spheres, and a character controller's sweep against a
 * floor and a wall. Both tests build their nodes in the world of the instance's host and query or
 * move at once, without running a frame. The expected values come from the geometry: half extents,
 * half diagonals, radii and the controller's skin width.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class Physics3DTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Ray_casts_hit_boxes_and_spheres_nearest_first()
    {
        var box = new GameObject("box").AddComponent<BoxCollider>();
        box.Transform.Position = new Vector3(0, 0, 5);
        // The unit box becomes 2 wide, and turned by 45 degrees about y it points an edge at the
        // ray, sqrt(1 + 1) = 1.414 in front of its centre.
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        box.Transform.EulerAngles = new Vector3(0, 45, 0);
        var sphere = new GameObject("sphere").AddComponent<SphereCollider>();
        sphere.Transform.Position = new Vector3(0, 0, 10);
        sphere.Radius = 1;

        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        // The full name is needed because inside Engine.Tests.Physics the bare word Physics means
        // that namespace and not the class.
        var hits = Engine.Physics.Physics.RaycastAll(ray);

        Assert.Equal(["box", "sphere"], hits.Select(h => h.Collider.Name));
        Assert.Equal(5f - MathF.Sqrt(2f), hits[0].Distance, 3); // the turned box's edge
        Assert.Equal(9f, hits[1].Distance, 4);
        Assert.Equal(-Vector3.UnitZ, hits[1].Normal);
        Assert.True(Engine.Physics.Physics.Raycast(ray, out var first));
        Assert.Same(box, first.Collider);
        // The first surface lies at 5 - 1.414 = 3.586, so a limit of 3 ends the ray before it.
        Assert.False(Engine.Physics.Physics.Raycast(ray, out _, maxDistance: 3f));
        // Starting at x = 5 the ray runs past both shapes, which reach only 1.414 and 1 to the
        // side.
        Assert.False(Engine.Physics.Physics.Raycast(new Ray(new Vector3(5, 0, 0), Vector3.UnitZ), out _));
    }

    [Fact]
    public void Character_controller_lands_on_the_floor_and_stops_at_walls()
    {
        var floor = new GameObject("floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(20, 1, 20);
        // With a height of 1 and its centre at -0.5, the floor has its top at y = 0. In the same
        // way the wall below has its near face at 5.5 - 0.5 = 5.
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        var wall = new GameObject("wall").AddComponent<BoxCollider>();
        wall.Size = new Vector3(1, 10, 20);
        wall.Transform.Position = new Vector3(5.5f, 0, 0);
        var controller = new GameObject("player").AddComponent<CharacterController>();
        controller.Transform.Position = new Vector3(0, 3, 0);

        // The full move would end at y = -7, below the floor, so the controller has to stop at the
        // first contact on the way and not just test the end point.
        var flags = controller.Move(new Vector3(0, -10, 0));
        Assert.Equal(CollisionFlags.Below, flags);
        Assert.True(controller.IsGrounded);
        // The centre rests 1 above the floor, the controller's half height, plus the skin width
        // that is kept as a gap.
        Assert.Equal(1f + controller.SkinWidth, controller.Transform.Position.Y, 4);

        // Only Sides is expected, although the controller stands on the floor: this move has no
        // downward part, and the skin gap keeps the floor from blocking it.
        flags = controller.Move(new Vector3(20, 0, 0));
        Assert.Equal(CollisionFlags.Sides, flags);
        Assert.Equal(5f - controller.Radius - controller.SkinWidth, controller.Transform.Position.X, 4);
    }
}
