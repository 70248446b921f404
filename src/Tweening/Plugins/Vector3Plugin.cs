/*
 * Computes Vector3 tween values along a straight line from the start value.
 */
using System.Numerics;

namespace Tweening.Plugins;

internal sealed class Vector3Plugin : TweenPlugin<Vector3>
{
    public static readonly Vector3Plugin Instance = new();

    /// <summary>
    /// An eased value above 1 overshoots, since nothing here clamps it.
    /// </summary>
    public override Vector3 Evaluate(Tweener<Vector3> tweener, float eased, int increments) =>
        tweener.StartValue + tweener.ChangeValue * (increments + eased);

    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
}
