/*
 * Moves a node by casting one ray for the horizontal part of a motion and another for the vertical
 * part, shortening each at the first solid collider. Move runs both through Sweep, then publishes
 * velocity, flags and grounded state; SimpleMove builds its motion from the state the previous
 * Move left.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// A kinematic mover: <see cref="Move"/> slides the node by a motion and stops it on the first 3D collider
/// below or ahead (a ray from the capsule centre, kept <see cref="SkinWidth"/> away). Other bodies are not pushed.
/// </summary>
public sealed class CharacterController : Behaviour
{
    public float Height { get; set; } = 2f;

    public float Radius { get; set; } = 0.5f;

    public Vector3 Center { get; set; }

    public float SkinWidth { get; set; } = 0.08f;

    public bool IsGrounded { get; private set; }

    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        var flags = CollisionFlags.None;
        var horizontal = motion with { Y = 0 };
        var vertical = new Vector3(0, motion.Y, 0);
        var position = start;
        position = Sweep(position, horizontal, Radius, CollisionFlags.Sides, ref flags);
        // Starts where the horizontal sweep ended, so stepping past a ledge looks for ground below
        // the new place.
        position = Sweep(position, vertical, Height * 0.5f, motion.Y < 0 ? CollisionFlags.Below : CollisionFlags.Above, ref flags);
        Transform.Position = position;
        var dt = (float)GameObject.World.Time.DeltaTime;
        // Measured from the distance really covered, so a blocked axis reports less speed than was
        // asked for; zero when no time has passed.
        Velocity = dt > 0 ? (position - start) / dt : Vector3.Zero;
        // Describes this move only: without vertical motion Sweep returns early and the flag ends
        // up false.
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        CollisionFlags = flags;
        return flags;
    }

    /// <summary>Moves at <paramref name="speed"/> per second horizontally under gravity.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var dt = (float)GameObject.World.Time.DeltaTime;
        // In the air the last fall speed carries on: speed -2, gravity -10 and dt 0.1 give -0.2 -
        // 0.1 = -0.3.
        var fall = IsGrounded ? Physics.Gravity.Y * dt : Velocity.Y * dt + Physics.Gravity.Y * dt * dt;
        Move(new Vector3(speed.X * dt, fall, speed.Z * dt));
        return IsGrounded;
    }

    private Vector3 Sweep(Vector3 position, Vector3 motion, float extent, CollisionFlags flag, ref CollisionFlags flags)
    {
        var length = motion.Length();
        if (length < 1e-7f) return position;
        var dir = motion / length;
        var origin = position + Center;
        var reach = length + extent + SkinWidth;
        if (CastIgnoringSelf(new Ray(origin, dir), reach, out var hit))
        {
            flags |= flag;
            // With motion 1, extent 0.5 and skin 0.08 the ray reaches 1.58; a hit at 1.2 allows
            // 0.62. A hit closer than 0.58 gives 0 rather than a push backwards.
            return position + dir * MathF.Max(0, hit.Distance - extent - SkinWidth);
        }
        return position + motion;
    }

    private bool CastIgnoringSelf(Ray ray, float reach, out RaycastHit nearest)
    {
        nearest = default;
        var found = false;
        foreach (var h in Physics.RaycastAll(ray, reach))
        {
            // Skips triggers and colliders on this node or below it. Taking the first one left
            // relies on RaycastAll returning hits nearest first.
            if (h.Collider.Transform.IsChildOf(Transform) || h.Collider.IsTrigger) continue;
            nearest = h;
            found = true;
            break;
        }
        return found;
    }
}
