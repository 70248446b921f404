/*
 * Tests rays against a box by moving the ray into the node's local space, where the box is
 * axis-aligned, and converting the result back to world units. Raycast finds the hit, and
 * FaceNormal then works out which face was struck.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> round <see cref="Collider.Center"/>, turning and scaling with the node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private Bounds LocalBox => new(Center, Size * 0.5f);

    public override Bounds Bounds => LocalBox.Transform(Transform.WorldMatrix);

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var world = Transform.WorldMatrix;
        // A node scaled to zero on an axis has no inverse and cannot be hit.
        if (!Matrix4x4.Invert(world, out var toLocal)) return false;
        var localOrigin = Vector3.Transform(ray.Origin, toLocal);
        var localDir = Vector3.TransformNormal(ray.Direction, toLocal);
        var scale = localDir.Length();
        if (scale < 1e-12f) return false;
        var box = LocalBox;
        if (box.IntersectRay(new Ray(localOrigin, localDir)) is not { } localT) return false;
        // For a unit world direction, scale is the local length of one world unit. On a node
        // scaled by 2 it is 0.5, so a local distance of 3 becomes 6.
        var distance = localT / scale;
        if (distance > maxDistance) return false;
        var localPoint = localOrigin + localDir / scale * localT;
        hit = new RaycastHit(this, ray.GetPoint(distance), FaceNormal(box, localPoint, localOrigin, ray.Direction, world), distance);
        return true;
    }

    private static Vector3 FaceNormal(Bounds box, Vector3 localPoint, Vector3 localOrigin, Vector3 worldDir, Matrix4x4 world)
    {
        // A ray starting inside has no entry face, so the normal points back along it.
        if (box.Contains(localOrigin)) return -worldDir;
        // Dividing by the half size puts the struck face's axis nearest to 1 or -1: offset (2,
        // 0.5, 0) with extents (2, 1, 1) gives (1, 0.5, 0), hence +X. The minimum avoids dividing
        // by zero on a flat box.
        var d = (localPoint - box.Center) / Vector3.Max(box.Extents, new Vector3(1e-12f));
        var a = Vector3.Abs(d);
        var local = a.X >= a.Y && a.X >= a.Z ? new Vector3(MathF.Sign(d.X), 0, 0)
            : a.Y >= a.Z ? new Vector3(0, MathF.Sign(d.Y), 0)
            : new Vector3(0, 0, MathF.Sign(d.Z));
        return Vector3.Normalize(Vector3.TransformNormal(local, world));
    }
}
