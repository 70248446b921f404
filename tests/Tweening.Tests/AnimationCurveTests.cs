/*
 * Checks AnimationCurve.Evaluate against values worked out by hand, between keys, beyond the ends,
 * at a step and after a key is replaced.
 */
namespace Tweening.Tests;

public sealed class AnimationCurveTests
{
    [Fact]
    public void Linear_curve_interpolates_and_holds_its_ends()
    {
        var curve = AnimationCurve.Linear(0f, 2f, 2f, 6f);
        Assert.Equal(4f, curve.Evaluate(1f), 1e-5f);
        // The line rises from 2 to 6 over two units, so 2 + 0.5 * 2 = 3.
        Assert.Equal(3f, curve.Evaluate(0.5f), 1e-5f);
        Assert.Equal(2f, curve.Evaluate(-1f));
        Assert.Equal(6f, curve.Evaluate(9f));
    }

    [Fact]
    public void Flat_tangents_give_a_smoothstep_and_infinite_ones_a_step()
    {
        var smooth = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, smooth.Evaluate(0.5f), 1e-6f);
        // At 0.25 this is 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.15625f, smooth.Evaluate(0.25f), 1e-6f); // 3t^2 - 2t^3

        // The infinite tangent on leaving the first key holds its value 1 right up to the next
        // key.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(5f, step.Evaluate(1f));
    }

    [Fact]
    public void Keys_stay_in_time_order_and_a_key_at_an_existing_time_replaces_it()
    {
        // The keys are given in reverse on purpose.
        var curve = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f));
        curve.AddKey(new Keyframe(1f, 3f));
        Assert.Equal(new[] { 0f, 1f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(3f, curve.Evaluate(1f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        // NaN cannot be ordered among the other times.
        Assert.Throws<ArgumentException>(() => curve.AddKey(new Keyframe(float.NaN, 0f)));
    }
}
