/*
 * Computes Vector3 tween values along a straight line, with no fields beyond the shared instance.
 */
using System.Numerics;

namespace Tweening.Interpolation;

internal sealed class Vector3Interpolator : TweenInterpolator<Vector3>
{
    public static readonly Vector3Interpolator Instance = new();

    /// <summary>
    /// Increments 1 and eased 0.25 give start plus 1.25 changes.
    /// </summary>
    public override Vector3 Evaluate(Tweener<Vector3> tweener, float eased, int increments) =>
        tweener.StartValue + tweener.ChangeValue * (increments + eased);

    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
}
