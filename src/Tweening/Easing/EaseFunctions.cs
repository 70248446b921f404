using Engine.Animation;
namespace Tweening;

/// <summary>
/// The ease curves over normalised time: 0 at the start, 1 at the end. Every curve gives 0 at 0 and 1 at 1
/// (a custom curve gives what its keys say).
/// </summary>
public static class EaseFunctions
{
    public const float DefaultOvershoot = 1.70158f;
    public const int DefaultFlashCount = 2;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>Eased progress at normalised time <paramref name="t"/> (clamped to 0..1).</summary>
    /// <param name="ease">The curve; <see cref="Ease.Unset"/> is linear here (tweens resolve it to their manager's default).</param>
    /// <param name="t">Normalised time.</param>
    /// <param name="overshootOrAmplitude">Back: overshoot (default 1.70158). Elastic: amplitude (default 1, at least 1).
    /// Flash: number of times the value returns to the start (default 2). NaN means the default.</param>
    /// <param name="period">Elastic: period as a fraction of the duration (default 0.3, in-out 0.45). NaN or 0 means the default.</param>
    /// <param name="curve">The curve of <see cref="Ease.Custom"/>; without one the ease is linear.</param>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = float.NaN, float period = float.NaN, AnimationCurve? curve = null)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return Pow(t, 4);
            case Ease.OutQuart: return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return Pow(t, 5);
            case Ease.OutQuint: return 1f - Pow(1f - t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InExpo: return t == 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                if (t == 0f || t == 1f) return t;
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 10f * (2f * t - 1f)) : 0.5f * (2f - MathF.Pow(2f, -10f * (2f * t - 1f)));
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                    : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);
            case Ease.InElastic: return InElastic(t, overshootOrAmplitude, Period(period, 0.3f));
            case Ease.OutElastic: return OutElastic(t, overshootOrAmplitude, Period(period, 0.3f));
            case Ease.InOutElastic:
                return t < 0.5f
                    ? 0.5f * InElastic(2f * t, overshootOrAmplitude, Period(period, 0.45f))
                    : 0.5f + 0.5f * OutElastic(2f * t - 1f, overshootOrAmplitude, Period(period, 0.45f));
            case Ease.InBack: return InBack(t, Overshoot(overshootOrAmplitude));
            case Ease.OutBack: return 1f - InBack(1f - t, Overshoot(overshootOrAmplitude));
            case Ease.InOutBack:
            {
                var s = Overshoot(overshootOrAmplitude) * 1.525f;
                return t < 0.5f ? 0.5f * InBack(2f * t, s) : 1f - 0.5f * InBack(2f - 2f * t, s);
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            case Ease.Flash: return FlashWave(t, overshootOrAmplitude);
            case Ease.InFlash: return FlashWave(t * t, overshootOrAmplitude);
            case Ease.OutFlash: return FlashWave(-t * (t - 2f), overshootOrAmplitude);
            case Ease.InOutFlash: return FlashWave(InOut(t, 2), overshootOrAmplitude);
            case Ease.Custom: return curve?.Evaluate(t) ?? t;
            default: return t;
        }
    }

    /// <summary>True for the values of <see cref="Ease"/> that name a curve (including <see cref="Ease.Unset"/>).</summary>
    public static bool IsDefined(Ease ease) => ease >= Ease.Unset && ease <= Ease.Custom;

    private static float Pow(float t, int power)
    {
        var r = t;
        for (var i = 1; i < power; i++) r *= t;
        return r;
    }

    // Symmetric in-out of a power curve: t^p scaled into each half.
    private static float InOut(float t, int power) =>
        t < 0.5f ? 0.5f * Pow(2f * t, power) : 1f - 0.5f * Pow(2f - 2f * t, power);

    private static float Overshoot(float value) => float.IsNaN(value) ? DefaultOvershoot : value;

    private static float Period(float value, float fallback) => float.IsNaN(value) || value <= 0f ? fallback : value;

    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t == 0f || t == 1f) return t;
        var (a, s) = ElasticShape(amplitude, period);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / period));
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t == 0f || t == 1f) return t;
        var (a, s) = ElasticShape(amplitude, period);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TwoPi / period) + 1f;
    }

    // Amplitude below 1 is raised to 1; the phase shift makes the curve pass through its end points.
    private static (float Amplitude, float Shift) ElasticShape(float amplitude, float period)
    {
        var a = float.IsNaN(amplitude) || amplitude < 1f ? 1f : amplitude;
        return (a, a == 1f ? period / 4f : period / TwoPi * MathF.Asin(1f / a));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // A triangle wave of 2n+1 half-waves: up, down, ..., up, ending at 1.
    private static float FlashWave(float t, float count)
    {
        var returns = float.IsNaN(count) ? DefaultFlashCount : Math.Max(0, (int)MathF.Round(count));
        var halfWaves = 2 * returns + 1;
        var x = t * halfWaves;
        var index = Math.Min((int)x, halfWaves - 1);
        var local = x - index;
        return (index & 1) == 0 ? local : 1f - local;
    }
}
