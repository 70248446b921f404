/*
 * Tests points and rays against a circle whose world centre and radius are cached by
 * UpdateWorldShape, which must run again after the node, offset or radius changes.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Serialization;

namespace Engine.Physics;

/// <summary>A circle round the offset; its radius scales with the larger of the node's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private Vector2 _center;
    private float _radius;

    [Serialized]
    public float Radius { get; set; } = 0.5f;

    internal override void UpdateWorldShape()
    {
        _center = ToWorld(Offset);
        var s = Transform.LossyScale;
        _radius = Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        CachedBounds = new Rect(_center.X - _radius, _center.Y - _radius, 2 * _radius, 2 * _radius);
    }

    internal override bool ContainsCached(Vector2 point) => Vector2.DistanceSquared(point, _center) <= _radius * _radius;

    internal override bool Intersect(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        var oc = origin - _center;
        var cTerm = oc.LengthSquared() - _radius * _radius;
        // Starting inside or on the circle counts as a hit at distance 0, with the normal facing
        // back along the ray.
        if (cTerm <= 0)
        {
            distance = 0;
            normal = -direction;
            return true;
        }
        var b = Vector2.Dot(oc, direction);
        // Solves t² + 2bt + cTerm = 0, which holds for a unit direction. From (-5, 0) along +x at
        // a unit circle on the origin, b = -5, cTerm = 24 and disc = 1, so t = 4.
        var disc = b * b - cTerm;
        distance = 0;
        normal = default;
        // A positive b means the ray heads away from the centre; a negative disc means its line
        // misses the circle.
        if (b > 0 || disc < 0) return false;
        var t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = t;
        normal = Vector2.Normalize(origin + direction * t - _center);
        return true;
    }
}
