/*
 * Tweens a float by adding a scaled change to its start: start 2, change 3, one increment and
 * eased 0.5 give 6.5.
 */
namespace Tweening.Interpolation;

internal sealed class FloatInterpolator : TweenInterpolator<float>
{
    public static readonly FloatInterpolator Instance = new();

    public override float Evaluate(Tweener<float> tweener, float eased, int increments) =>
        tweener.StartValue + tweener.ChangeValue * (increments + eased);

    protected override float Add(float a, float b) => a + b;

    protected override float Subtract(float a, float b) => a - b;
}
