using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>A closed polygon (convex or not) of local points, offset and transformed with the node.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];

    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set => _points = (Vector2[])value.Clone();
    }

    private Vector2[] WorldPoints()
    {
        var world = new Vector2[_points.Length];
        for (var i = 0; i < world.Length; i++) world[i] = ToWorld(_points[i] + Offset);
        return world;
    }

    public override Rect WorldBounds => PolygonShape.BoundsOf(WorldPoints());

    public override bool OverlapPoint(Vector2 point) => PolygonShape.Contains(WorldPoints(), point);

    internal override bool Intersect(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal) =>
        PolygonShape.Intersect(WorldPoints(), origin, direction, maxDistance, out distance, out normal);
}
