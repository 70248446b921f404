using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Moves its node in fixed steps by its velocity (under gravity unless kinematic or <see cref="UseGravity"/> is off).
/// Bodies do not collide; scripts use it for velocity, forces and kinematic moves.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private Vector3 _force;
    private Vector3? _moveTarget;

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    public float Mass { get; set; } = 1f;

    public float Drag { get; set; }

    public Vector3 Velocity { get; set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (mode == ForceMode.Impulse) Velocity += force / Math.Max(Mass, 1e-6f);
        else _force += force;
    }

    public void MovePosition(Vector3 position) => _moveTarget = position;

    protected internal override void FixedUpdate()
    {
        var dt = (float)GameObject.World.Time.FixedDeltaTime;
        if (_moveTarget is { } target)
        {
            Position = target;
            _moveTarget = null;
            _force = Vector3.Zero;
            return;
        }
        if (IsKinematic)
        {
            _force = Vector3.Zero;
            return;
        }
        Velocity += ((UseGravity ? Physics.Gravity : Vector3.Zero) + _force / Math.Max(Mass, 1e-6f)) * dt;
        if (Drag > 0) Velocity *= MathF.Max(0, 1 - Drag * dt);
        _force = Vector3.Zero;
        Position += Velocity * dt;
    }
}
