using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset, turning and scaling with the node.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    private void Corners(Span<Vector2> corners)
    {
        var h = Size * 0.5f;
        corners[0] = ToWorld(Offset + new Vector2(-h.X, -h.Y));
        corners[1] = ToWorld(Offset + new Vector2(-h.X, h.Y));
        corners[2] = ToWorld(Offset + new Vector2(h.X, h.Y));
        corners[3] = ToWorld(Offset + new Vector2(h.X, -h.Y));
    }

    public override Rect WorldBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            Corners(c);
            return PolygonShape.BoundsOf(c);
        }
    }

    public override bool OverlapPoint(Vector2 point)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(c);
        return PolygonShape.Contains(c, point);
    }

    internal override bool Intersect(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(c);
        return PolygonShape.Intersect(c, origin, direction, maxDistance, out distance, out normal);
    }
}
