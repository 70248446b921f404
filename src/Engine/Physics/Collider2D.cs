using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Serialization;

namespace Engine.Physics;

/// <summary>A 2D shape in the node's x-y plane that ray casts and point queries can hit.</summary>
public abstract class Collider2D : Behaviour
{
    [Serialized]
    public Vector2 Offset { get; set; }

    [Serialized]
    public bool IsTrigger { get; set; }

    public Rigidbody2D? AttachedRigidbody => GetComponentInParent<Rigidbody2D>();

    /// <summary>World-space bounding rectangle.</summary>
    public Rect WorldBounds
    {
        get
        {
            UpdateWorldShape();
            return CachedBounds;
        }
    }

    /// <summary>True when the world point lies inside the shape (edges included).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        UpdateWorldShape();
        return CachedBounds.ContainsInclusive(point) && ContainsCached(point);
    }

    /// <summary>Bounds of the shape last computed by <see cref="UpdateWorldShape"/>.</summary>
    internal Rect CachedBounds { get; private protected set; }

    /// <summary>Computes the world-space shape from the node's current transform; queries then use it.</summary>
    internal abstract void UpdateWorldShape();

    internal abstract bool ContainsCached(Vector2 point);

    /// <summary>Distance along a unit direction to where the ray enters the cached shape (0 when it starts inside).</summary>
    internal abstract bool Intersect(Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal);

    protected Vector2 ToWorld(Vector2 local) => ToWorld(local, Transform.WorldMatrix);

    protected static Vector2 ToWorld(Vector2 local, in Matrix4x4 world) =>
        new(local.X * world.M11 + local.Y * world.M21 + world.M41, local.X * world.M12 + local.Y * world.M22 + world.M42);

    protected internal override void OnEnable() => Physics2D.Colliders(GameObject.World).Add(this);

    protected internal override void OnDisable() => Physics2D.Colliders(GameObject.World).Remove(this);

    internal static bool RayRect(Vector2 origin, Vector2 direction, Rect r, float maxDistance)
    {
        var tMin = 0f;
        var tMax = maxDistance;
        return RaySlab.Clip(origin.X, direction.X, r.XMin, r.XMax, ref tMin, ref tMax)
            && RaySlab.Clip(origin.Y, direction.Y, r.YMin, r.YMax, ref tMin, ref tMax);
    }
}
