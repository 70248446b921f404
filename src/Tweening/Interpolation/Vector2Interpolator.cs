/*
 * Computes Vector2 tween values along a straight line, with no fields beyond the shared instance.
 */
using System.Numerics;

namespace Tweening.Interpolation;

internal sealed class Vector2Interpolator : TweenInterpolator<Vector2>
{
    public static readonly Vector2Interpolator Instance = new();

    /// <summary>
    /// Increments 2 and eased 0.5 give start plus 2.5 changes.
    /// </summary>
    public override Vector2 Evaluate(Tweener<Vector2> tweener, float eased, int increments) =>
        tweener.StartValue + tweener.ChangeValue * (increments + eased);

    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
}
