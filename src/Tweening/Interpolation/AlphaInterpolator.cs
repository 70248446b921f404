using Engine.Mathematics;

namespace Tweening.Interpolation;

/// <summary>
/// The alpha channel alone: each frame reads the colour and writes it back with the tweened alpha, so a colour change
/// made meanwhile by other code is kept. The end value's alpha is the target alpha.
/// </summary>
internal sealed class AlphaInterpolator : TweenInterpolator<Color>
{
    public static readonly AlphaInterpolator Instance = new();

    public override void Setup(Tweener<Color> tweener)
    {
        var current = tweener.Getter();
        var endAlpha = tweener.IsRelative ? current.A + tweener.EndValueSetting.A : tweener.EndValueSetting.A;
        var fromAlpha = tweener.HasFromValue
            ? (tweener.FromValueIsRelative ? current.A + tweener.FromValue.A : tweener.FromValue.A)
            : endAlpha;
        var (start, end) = !tweener.IsFrom ? (current.A, endAlpha) : tweener.HasFromValue ? (fromAlpha, endAlpha) : (endAlpha, current.A);
        tweener.StartValue = current.WithAlpha(start);
        tweener.EndValue = current.WithAlpha(end);
        tweener.ChangeValue = new Color(0f, 0f, 0f, end - start);
    }

    public override Color Evaluate(Tweener<Color> tweener, float eased, int increments) =>
        tweener.Getter().WithAlpha(tweener.StartValue.A + tweener.ChangeValue.A * (increments + eased));

    protected override Color Add(Color a, Color b) => a.WithAlpha(a.A + b.A);

    protected override Color Subtract(Color a, Color b) => a.WithAlpha(a.A - b.A);
}
