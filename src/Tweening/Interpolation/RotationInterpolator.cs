using System.Numerics;
using Engine.Mathematics;

namespace Tweening.Interpolation;

/// <summary>
/// Rotations given as Euler degrees (the end value setting holds the end angles as Euler, see <see cref="Tweens.ToRotation"/>),
/// read and written as quaternions.
/// </summary>
internal sealed class RotationInterpolator : TweenInterpolator<Quaternion>
{
    public static readonly RotationInterpolator Instance = new();

    public override void Setup(Tweener<Quaternion> tweener)
    {
        ref var options = ref tweener.Options;
        var current = tweener.Getter();
        if (tweener.HasFromValue)
            current = tweener.FromValueIsRelative ? Quaternion.Normalize(tweener.FromValue * current) : tweener.FromValue;
        var currentEuler = MathUtil.ToEuler(current);
        var given = options.EulerChange; // the end angles (or offset) as given, until set up
        var start = currentEuler;
        var change = options.RotateMode is RotateMode.AddWorldAxes or RotateMode.AddLocalAxes || tweener.IsRelative ? given : given - start;
        if (options.RotateMode == RotateMode.Shortest && !tweener.IsRelative)
            change = new Vector3(Shortest(change.X), Shortest(change.Y), Shortest(change.Z));
        options.RotationStart = current;
        if (tweener.IsFrom && !tweener.HasFromValue)
        {
            // From the end angles back to the current rotation.
            options.RotationStart = Added(options.RotateMode, current, change);
            start += change;
            change = -change;
        }
        options.EulerStart = start;
        options.EulerChange = change;
        tweener.StartValue = Rotation(tweener, 0f);
        tweener.EndValue = Rotation(tweener, 1f);
        tweener.ChangeValue = Quaternion.Normalize(tweener.EndValue * Quaternion.Inverse(tweener.StartValue));
    }

    public override Quaternion Evaluate(Tweener<Quaternion> tweener, float eased, int increments) =>
        Rotation(tweener, increments + eased);

    protected override Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(b * a);

    protected override Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Normalize(a * Quaternion.Inverse(b));

    private static Quaternion Rotation(Tweener<Quaternion> tweener, float amount)
    {
        ref var options = ref tweener.Options;
        var mode = options.RotateMode;
        if (mode is RotateMode.Shortest or RotateMode.Unclamped)
            return MathUtil.Euler(options.EulerStart + options.EulerChange * amount);
        return Added(mode, options.RotationStart, options.EulerChange * amount);
    }

    // Quaternion products apply the right-hand factor first: world axes turn after the start, local axes before it.
    private static Quaternion Added(RotateMode mode, Quaternion start, Vector3 eulerDelta)
    {
        var delta = MathUtil.Euler(eulerDelta);
        return Quaternion.Normalize(mode == RotateMode.AddWorldAxes ? delta * start : start * delta);
    }

    // The same angle difference taken the short way round, in [-180, 180].
    private static float Shortest(float degrees)
    {
        var d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
