using System.Numerics;

namespace Tweening.Interpolation;

/// <summary>
/// Shakes the value about its start: <c>vibrato</c> shakes a second, each to a pseudo-random offset within the strength
/// (the end value setting), turned from the opposite of the previous one by up to <c>randomness</c> degrees; with fade-out the
/// offsets shrink to nothing. The offsets come from the tween's seed, so a run is repeatable; the shake ends at the start.
/// </summary>
internal sealed class ShakeInterpolator : VibrationInterpolator
{
    public static readonly ShakeInterpolator Instance = new();

    public override Vector3 Evaluate(Tweener<Vector3> tweener, float eased, int increments)
    {
        ref var options = ref tweener.Options;
        var shakes = Math.Max(1, (int)MathF.Round(options.Vibrato * tweener.Duration));
        var x = Math.Clamp(eased, 0f, 1f) * shakes;
        var index = Math.Min((int)x, shakes - 1);
        var a = Offset(tweener, index, shakes);
        var b = Offset(tweener, index + 1, shakes);
        return tweener.StartValue + Vector3.Lerp(a, b, x - index);
    }

    // Offset at shake point k of n: none at the first and last point.
    private static Vector3 Offset(Tweener<Vector3> tweener, int k, int shakes)
    {
        if (k <= 0 || k >= shakes) return Vector3.Zero;
        ref var options = ref tweener.Options;
        var angle = 0f;
        for (var i = 1; i <= k; i++)
            angle += 180f + (Random01(options.Seed, i) * 2f - 1f) * options.Randomness;
        var radians = angle * (MathF.PI / 180f);
        var depth = Random01(options.Seed ^ 0x9E3779B9u, k) * 2f - 1f;
        var scale = options.FadeOut ? 1f - (float)k / shakes : 1f;
        var strength = tweener.ChangeValue;
        return new Vector3(strength.X * MathF.Cos(radians), strength.Y * MathF.Sin(radians), strength.Z * depth) * scale;
    }

    // A hash of (seed, index) mapped to [0, 1).
    private static float Random01(uint seed, int index)
    {
        var h = seed * 0x85EBCA6Bu ^ (uint)index * 0xC2B2AE35u;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h >> 8) * (1f / 16777216f);
    }
}
