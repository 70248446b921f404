/*
 * Moves a Vector3 along a path that Setup builds and Evaluate samples, then AfterRender can turn a
 * Transform target to face along it. The shared instance holds no tween state; path and values
 * live on the tweener.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Tweening.Interpolation;

/// <summary>Positions along a <see cref="TweenPath"/>; incremental loops shift the path by its end-to-start offset.</summary>
internal sealed class PathInterpolator : TweenInterpolator<Vector3>
{
    public static readonly PathInterpolator Instance = new();

    private PathInterpolator() : base(hasAfterRender: true)
    {
    }

    public override void Setup(Tweener<Vector3> tweener)
    {
        var path = tweener.Options.Path!;
        // Must come before Start and End are read, since the build takes in the current position.
        path.Build(tweener.Getter(), tweener.IsRelative);
        tweener.StartValue = path.Start;
        tweener.EndValue = path.End;
        tweener.ChangeValue = path.End - path.Start;
    }

    public override Vector3 Evaluate(Tweener<Vector3> tweener, float eased, int increments) =>
        tweener.Options.Path!.PointAt(eased) + tweener.ChangeValue * increments;

    public override void AfterRender(Tweener<Vector3> tweener, float eased)
    {
        var path = tweener.Options.Path!;
        if (path.Mode == PathMode.Ignore || path.LookAhead <= 0f || tweener.Target is not Transform transform) return;
        // Stops short of the end so both samples stay on the path: with look-ahead 0.1 and eased
        // 1, it compares 0.9 with 1.
        var from = Math.Clamp(eased, 0f, 1f - path.LookAhead);
        var direction = path.PointAt(from + path.LookAhead) - path.PointAt(from);
        // Coinciding points give no direction, and normalising zero would yield NaN, so the last
        // rotation stays.
        if (direction.LengthSquared() < 1e-12f) return;
        direction = Vector3.Normalize(direction);
        // Top-down yaw is 0 degrees along +Z and 90 along +X; side-scroller roll is 0 along +X.
        var rotation = path.Mode switch
        {
            PathMode.TopDown2D => MathUtil.Euler(0f, MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg, 0f),
            PathMode.Sidescroller2D => MathUtil.Euler(0f, 0f, MathF.Atan2(direction.Y, direction.X) * MathUtil.Rad2Deg),
            _ => MathUtil.Euler(-MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * MathUtil.Rad2Deg, MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg, 0f),
        };
        if (path.LocalSpace) transform.LocalRotation = rotation;
        else transform.Rotation = rotation;
    }

    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
}
