using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Moves its node in fixed steps: a dynamic body by its velocity under gravity and forces, a kinematic body
/// by its velocity or <see cref="MovePosition"/>. Bodies do not collide with each other.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private Vector2 _force;
    private Vector2? _moveTarget;
    private float? _rotationTarget;

    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    public bool IsKinematic
    {
        get => BodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public bool Simulated { get; set; } = true;

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees per second about z.</summary>
    public float AngularVelocity { get; set; }

    public float GravityScale { get; set; } = 1f;

    public float Mass { get; set; } = 1f;

    public float Drag { get; set; }

    public Vector2 Position
    {
        get => new(Transform.Position.X, Transform.Position.Y);
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float Rotation
    {
        get => Transform.EulerAngles.Z;
        set => Transform.EulerAngles = Transform.EulerAngles with { Z = value };
    }

    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse) Velocity += force / Math.Max(Mass, 1e-6f);
        else _force += force;
    }

    /// <summary>Moves the body to <paramref name="position"/> at the next fixed step.</summary>
    public void MovePosition(Vector2 position) => _moveTarget = position;

    public void MoveRotation(float degrees) => _rotationTarget = degrees;

    protected internal override void FixedUpdate()
    {
        if (!Simulated || BodyType == RigidbodyType2D.Static) return;
        var dt = (float)GameObject.World.Time.FixedDeltaTime;
        if (BodyType == RigidbodyType2D.Dynamic)
        {
            Velocity += (Physics2D.Gravity * GravityScale + _force / Math.Max(Mass, 1e-6f)) * dt;
            if (Drag > 0) Velocity *= MathF.Max(0, 1 - Drag * dt);
        }
        _force = Vector2.Zero;
        if (_moveTarget is { } target)
        {
            Position = target;
            _moveTarget = null;
        }
        else
        {
            Position += Velocity * dt;
        }
        if (_rotationTarget is { } r)
        {
            Rotation = r;
            _rotationTarget = null;
        }
        else if (AngularVelocity != 0)
        {
            Rotation += AngularVelocity * dt;
        }
    }
}
