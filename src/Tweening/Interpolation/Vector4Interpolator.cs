/*
 * Computes Vector4 tween values along a straight line, with no fields beyond the shared instance.
 */
using System.Numerics;

namespace Tweening.Interpolation;

internal sealed class Vector4Interpolator : TweenInterpolator<Vector4>
{
    public static readonly Vector4Interpolator Instance = new();

    /// <summary>
    /// Increments 0 and eased 1 give exactly one change past start.
    /// </summary>
    public override Vector4 Evaluate(Tweener<Vector4> tweener, float eased, int increments) =>
        tweener.StartValue + tweener.ChangeValue * (increments + eased);

    protected override Vector4 Add(Vector4 a, Vector4 b) => a + b;

    protected override Vector4 Subtract(Vector4 a, Vector4 b) => a - b;
}
