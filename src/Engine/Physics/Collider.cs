using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>A 3D shape that ray casts can hit.</summary>
public abstract class Collider : Behaviour
{
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>World-space bounding box.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The nearest entry of the ray into the shape within <paramref name="maxDistance"/> (0 when it starts inside).</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    protected internal override void OnEnable() => Physics.Colliders(GameObject.World).Add(this);

    protected internal override void OnDisable() => Physics.Colliders(GameObject.World).Remove(this);
}
