using System.Numerics;

namespace Tweening.Interpolation;

/// <summary>
/// Swings the value about its start by the punch vector (the end value setting) in a decaying wave that ends at the start.
/// Vibrato is the number of swings; elasticity (0..1) scales the swings back past the start.
/// </summary>
internal sealed class PunchInterpolator : VibrationInterpolator
{
    public static readonly PunchInterpolator Instance = new();

    public override Vector3 Evaluate(Tweener<Vector3> tweener, float eased, int increments)
    {
        ref var options = ref tweener.Options;
        var wave = MathF.Sin(eased * options.Vibrato * MathF.PI) * (1f - eased);
        if (wave < 0f) wave *= options.Elasticity;
        return tweener.StartValue + tweener.ChangeValue * wave;
    }
}
