using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>A closed polygon (convex or not) of local points, offset and transformed with the node.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private const int StackLimit = 64;
    private Vector2[] _points = [new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, -0.5f)];

    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set => _points = (Vector2[])value.Clone();
    }

    private void WorldPoints(Span<Vector2> world)
    {
        for (var i = 0; i < _points.Length; i++) world[i] = ToWorld(_points[i] + Offset);
    }

    public override Rect WorldBounds
    {
        get
        {
            Span<Vector2> world = _points.Length <= StackLimit ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
            WorldPoints(world);
            return PolygonShape.BoundsOf(world);
        }
    }

    public override bool OverlapPoint(Vector2 point)
    {
        Span<Vector2> world = _points.Length <= StackLimit ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        WorldPoints(world);
        return PolygonShape.Contains(world, point);
    }

    internal override bool Intersect(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        Span<Vector2> world = _points.Length <= StackLimit ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        WorldPoints(world);
        return PolygonShape.Intersect(world, origin, direction, maxDistance, out distance, out normal);
    }
}
