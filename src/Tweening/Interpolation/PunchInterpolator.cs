using System.Numerics;

namespace Tweening.Interpolation;

/// <summary>
/// Swings the value about its start by the punch vector (the end value setting) in a decaying wave that ends at the start.
/// Vibrato is the number of swings; elasticity (0..1) scales the swings back past the start.
/// </summary>
internal sealed class PunchInterpolator : TweenInterpolator<Vector3>
{
    public static readonly PunchInterpolator Instance = new();

    public override void Setup(Tweener<Vector3> tweener)
    {
        var current = tweener.Getter();
        tweener.StartValue = current;
        tweener.EndValue = current;
        tweener.ChangeValue = tweener.EndValueSetting;
    }

    public override Vector3 Evaluate(Tweener<Vector3> tweener, float eased, int increments)
    {
        ref var options = ref tweener.Options;
        var wave = MathF.Sin(eased * options.Vibrato * MathF.PI) * (1f - eased);
        if (wave < 0f) wave *= options.Elasticity;
        return tweener.StartValue + tweener.ChangeValue * wave;
    }

    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
}
