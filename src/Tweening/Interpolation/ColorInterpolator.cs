/*
 * Tweens a colour as a four-component vector, with Add and Subtract serving the base Setup and
 * Evaluate making each frame's value.
 */
using Engine.Mathematics;

namespace Tweening.Interpolation;

/// <summary>All four channels, unclamped (an overshooting ease may leave 0..1 briefly).</summary>
internal sealed class ColorInterpolator : TweenInterpolator<Color>
{
    public static readonly ColorInterpolator Instance = new();

    /// <summary>
    /// Red starting at 0.2 with change 0.5, halfway through the second incremental loop, gives 0.2
    /// + 0.5 * 1.5 = 0.95.
    /// </summary>
    public override Color Evaluate(Tweener<Color> tweener, float eased, int increments) =>
        Color.FromVector4(tweener.StartValue.ToVector4() + tweener.ChangeValue.ToVector4() * (increments + eased));

    protected override Color Add(Color a, Color b) => Color.FromVector4(a.ToVector4() + b.ToVector4());

    protected override Color Subtract(Color a, Color b) => Color.FromVector4(a.ToVector4() - b.ToVector4());
}
