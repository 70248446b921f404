/*
 * Caches the rectangle's four world-space corners and leaves point and ray tests to PolygonShape.
 * UpdateWorldShape must run after the node, size or offset changes, because the tests read only
 * the cached corners.
 */
using System.Numerics;
using Engine.Serialization;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset, turning and scaling with the node.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private readonly Vector2[] _corners = new Vector2[4];

    [Serialized]
    public Vector2 Size { get; set; } = Vector2.One;

    internal override void UpdateWorldShape()
    {
        var h = Size * 0.5f;
        var m = Transform.WorldMatrix;
        // Corners go round the edge, so neighbours in the array share a side; another order could
        // make the outline cross itself. Size (2, 1) gives half sizes 1 and 0.5.
        _corners[0] = ToWorld(Offset + new Vector2(-h.X, -h.Y), m);
        _corners[1] = ToWorld(Offset + new Vector2(-h.X, h.Y), m);
        _corners[2] = ToWorld(Offset + new Vector2(h.X, h.Y), m);
        _corners[3] = ToWorld(Offset + new Vector2(h.X, -h.Y), m);
        CachedBounds = PolygonShape.BoundsOf(_corners);
    }

    internal override bool ContainsCached(Vector2 point) => PolygonShape.Contains(_corners, point);

    internal override bool Intersect(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal) =>
        PolygonShape.Intersect(_corners, origin, direction, maxDistance, out distance, out normal);
}
