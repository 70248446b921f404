using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>A circle round the offset; its radius scales with the larger of the node's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    private Vector2 WorldCenter => ToWorld(Offset);

    private float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override Rect WorldBounds
    {
        get
        {
            var r = WorldRadius;
            var c = WorldCenter;
            return new Rect(c.X - r, c.Y - r, 2 * r, 2 * r);
        }
    }

    public override bool OverlapPoint(Vector2 point) => Vector2.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius;

    internal override bool Intersect(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        var c = WorldCenter;
        var r = WorldRadius;
        var oc = origin - c;
        var cDist = oc.LengthSquared() - r * r;
        if (cDist <= 0)
        {
            distance = 0;
            normal = -direction;
            return true;
        }
        var b = Vector2.Dot(oc, direction);
        var disc = b * b - cDist;
        distance = 0;
        normal = default;
        if (b > 0 || disc < 0) return false;
        var t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = t;
        normal = Vector2.Normalize(origin + direction * t - c);
        return true;
    }
}
