using System.Numerics;

namespace Tweening.Interpolation;

/// <summary>
/// A motion about the start that ends where it began (punch, shake): start and end are the current value and the change
/// is the strength (the end value setting).
/// </summary>
internal abstract class VibrationInterpolator : TweenInterpolator<Vector3>
{
    public sealed override void Setup(Tweener<Vector3> tweener)
    {
        var current = tweener.Getter();
        tweener.StartValue = current;
        tweener.EndValue = current;
        tweener.ChangeValue = tweener.EndValueSetting;
    }

    protected sealed override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    protected sealed override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
}
