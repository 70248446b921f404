/*
 * Keeps a polygon's local points and a world-space copy that UpdateWorldShape refreshes from the
 * node's transform. ContainsCached and Intersect read only that copy, so UpdateWorldShape must run
 * first after a move or a change of points.
 */
using System.Numerics;
using Engine.Serialization;

namespace Engine.Physics;

/// <summary>A closed polygon (convex or not) of local points, offset and transformed with the node.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];
    /// <summary>
    /// Must stay as long as _points, because UpdateWorldShape fills it index by index.
    /// </summary>
    private Vector2[] _world = new Vector2[4];

    [Serialized]
    public Vector2[] Points
    {
        // A copy, so editing the returned array changes nothing until it is assigned back.
        get => (Vector2[])_points.Clone();
        set
        {
            _points = (Vector2[])value.Clone();
            _world = new Vector2[_points.Length];
        }
    }

    internal override void UpdateWorldShape()
    {
        var m = Transform.WorldMatrix;
        for (var i = 0; i < _points.Length; i++) _world[i] = ToWorld(_points[i] + Offset, m);
        CachedBounds = PolygonShape.BoundsOf(_world);
    }

    internal override bool ContainsCached(Vector2 point) => PolygonShape.Contains(_world, point);

    internal override bool Intersect(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal) =>
        PolygonShape.Intersect(_world, origin, direction, maxDistance, out distance, out normal);
}
