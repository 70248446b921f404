/*
 * Computes Vector2 tween values along a straight line from the start value.
 */
using System.Numerics;

namespace Tweening.Plugins;

internal sealed class Vector2Plugin : TweenPlugin<Vector2>
{
    public static readonly Vector2Plugin Instance = new();

    /// <summary>
    /// Each whole increment shifts the result by one full change, componentwise.
    /// </summary>
    public override Vector2 Evaluate(Tweener<Vector2> tweener, float eased, int increments) =>
        tweener.StartValue + tweener.ChangeValue * (increments + eased);

    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
}
