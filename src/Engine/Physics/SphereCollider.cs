/*
 * Computes the sphere's world centre and radius from the node's transform on each call, then
 * solves the ray-sphere quadratic for the nearer root.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>A sphere round <see cref="Collider.Center"/>; its radius scales with the node's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private Vector3 WorldCenter => Transform.TransformPoint(Center);

    private float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Bounds Bounds => new(WorldCenter, new Vector3(WorldRadius));

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var c = WorldCenter;
        var r = WorldRadius;
        var oc = ray.Origin - c;
        // Zero or less means the origin is in or on the sphere.
        var cTerm = oc.LengthSquared() - r * r;
        if (cTerm <= 0)
        {
            hit = new RaycastHit(this, ray.Origin, -ray.Direction, 0);
            return true;
        }
        var b = Vector3.Dot(oc, ray.Direction);
        var disc = b * b - cTerm;
        // With b above 0 the ray points away from the centre; a negative disc means its line
        // misses the sphere.
        if (b > 0 || disc < 0) return false;
        // Holds for a unit direction: radius 0.5 at the origin, ray from (0, 0, -2) along +z,
        // gives b = -2, disc = 0.25, t = 1.5.
        var t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        var point = ray.GetPoint(t);
        hit = new RaycastHit(this, point, Vector3.Normalize(point - c), t);
        return true;
    }
}
