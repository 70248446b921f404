using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Where a 2D ray met a collider; a default value (no collider) is a miss and converts to false.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction)
{
    public Transform? Transform => Collider?.Transform;

    public Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
