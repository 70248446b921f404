using System.Numerics;
using Engine.Mathematics;

namespace Engine.Renderers;

/// <summary>One live particle; position is in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;
    public float Rotation;

    /// <summary>Age as a fraction of the lifetime (0 at birth, 1 at death).</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
