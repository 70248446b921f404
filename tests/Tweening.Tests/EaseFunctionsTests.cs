/*
 * Pins the numeric behaviour of EaseFunctions.Evaluate by calling it directly, with no manager or
 * frame stepping. A table drives the 31 standard curves by enum number, so a wrong code and a
 * wrong equation both show up as a wrong value. The flash eases, the custom curve and the optional
 * shape arguments have fixed points of their own, because the table covers defaults only.
 */
using Engine.Animation;
namespace Tweening.Tests;

public sealed class EaseFunctionsTests
{
    // Expected values at t = 0.25, 0.5 and 0.75, worked out from the standard equations
    // (back overshoot 1.70158; elastic amplitude 1, period 0.3, or 0.45 for in-out).
    public static TheoryData<int, float, float, float> Midpoints => new()
    {
        { 1, 0.25f, 0.5f, 0.75f },
        { 2, 0.076120f, 0.292893f, 0.617317f },
        { 3, 0.382683f, 0.707107f, 0.923880f },
        { 4, 0.146447f, 0.5f, 0.853553f },
        { 5, 0.0625f, 0.25f, 0.5625f },
        { 6, 0.4375f, 0.75f, 0.9375f },
        { 7, 0.125f, 0.5f, 0.875f },
        { 8, 0.015625f, 0.125f, 0.421875f },
        { 9, 0.578125f, 0.875f, 0.984375f },
        { 10, 0.0625f, 0.5f, 0.9375f },
        { 11, 0.00390625f, 0.0625f, 0.31640625f },
        { 12, 0.68359375f, 0.9375f, 0.99609375f },
        { 13, 0.03125f, 0.5f, 0.96875f },
        { 14, 0.0009765625f, 0.03125f, 0.2373046875f },
        { 15, 0.7626953125f, 0.96875f, 0.9990234375f },
        { 16, 0.015625f, 0.5f, 0.984375f },
        { 17, 0.0055243f, 0.03125f, 0.1767767f },
        { 18, 0.8232233f, 0.96875f, 0.9944757f },
        { 19, 0.015625f, 0.5f, 0.984375f },
        { 20, 0.0317542f, 0.1339746f, 0.3385622f },
        { 21, 0.6614378f, 0.8660254f, 0.9682458f },
        { 22, 0.066987f, 0.5f, 0.933013f },
        { 23, -0.005524f, -0.015625f, 0.088388f },
        { 24, 0.911612f, 1.015625f, 1.005524f },
        { 25, 0.011969f, 0.5f, 0.988031f },
        { 26, -0.064137f, -0.087698f, 0.182590f },
        { 27, 0.817410f, 1.087697f, 1.064137f },
        { 28, -0.099682f, 0.5f, 1.099682f },
        { 29, 0.027344f, 0.234375f, 0.527344f },
        { 30, 0.472656f, 0.765625f, 0.972656f },
        { 31, 0.117188f, 0.5f, 0.882812f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Standard_eases_match_their_equations(int code, float at25, float at50, float at75)
    {
        // The table holds plain numbers, so this cast ties each row to the enum's numeric value:
        // renumbering Ease would compare a curve with another curve's row.
        var ease = (Ease)code;
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 1e-6f);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 1e-6f);
        // The tolerance is ten times wider than at the ends because many table values are rounded
        // to about six decimals.
        Assert.Equal(at25, EaseFunctions.Evaluate(ease, 0.25f), 1e-5f);
        Assert.Equal(at50, EaseFunctions.Evaluate(ease, 0.5f), 1e-5f);
        Assert.Equal(at75, EaseFunctions.Evaluate(ease, 0.75f), 1e-5f);
    }

    [Fact]
    public void Ease_codes_follow_the_published_numbering()
    {
        Assert.Equal(0, (int)Ease.Unset);
        Assert.Equal(1, (int)Ease.Linear);
        Assert.Equal(5, (int)Ease.InQuad);
        Assert.Equal(23, (int)Ease.InElastic);
        Assert.Equal(31, (int)Ease.InOutBounce);
        Assert.Equal(32, (int)Ease.Flash);
        Assert.Equal(35, (int)Ease.InOutFlash);
    }

    [Theory]
    [InlineData(Ease.Flash)]
    [InlineData(Ease.InFlash)]
    [InlineData(Ease.OutFlash)]
    [InlineData(Ease.InOutFlash)]
    public void Flash_eases_start_at_zero_and_end_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 1e-6f);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 1e-6f);
    }

    [Fact]
    public void Flash_blinks_back_to_the_start_the_given_number_of_times()
    {
        // Two returns: five half-waves (up, down, up, down, up).
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.Flash, 0.2f), 1e-5f);
        // With five half-waves, 0.4 * 5 = 2 whole half-waves, an even count, so the value is back
        // at 0. At 0.5 the count is 2.5, halfway up the third.
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.Flash, 0.4f), 1e-5f);
        Assert.Equal(0.5f, EaseFunctions.Evaluate(Ease.Flash, 0.5f), 1e-5f);
        // One return: three half-waves, back at the start at two thirds.
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.Flash, 2f / 3f, 1f), 1e-5f);
        // The in form reaches the same points later: its time is squared first.
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.InFlash, MathF.Sqrt(0.4f)), 1e-5f);
    }

    [Fact]
    public void Overshoot_amplitude_and_period_change_the_curves()
    {
        // With an overshoot of 0 the back equation t * t * ((s + 1) * t - s) shrinks to t cubed,
        // so 0.5 gives 0.125.
        Assert.Equal(0.125f, EaseFunctions.Evaluate(Ease.InBack, 0.5f, 0f), 1e-6f);
        Assert.NotEqual(EaseFunctions.Evaluate(Ease.OutElastic, 0.3f), EaseFunctions.Evaluate(Ease.OutElastic, 0.3f, 1f, 0.6f));
        Assert.NotEqual(EaseFunctions.Evaluate(Ease.OutElastic, 0.3f), EaseFunctions.Evaluate(Ease.OutElastic, 0.3f, 2f));
    }

    [Fact]
    public void Custom_ease_follows_its_curve_and_time_is_clamped()
    {
        // The curve peaks in the middle and returns to 0, so a custom ease need not end at 1 as
        // the standard ones do.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.Custom, 0.5f, curve: curve), 1e-6f);
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.Custom, 1f, curve: curve), 1e-6f);
        // Without a curve, Custom falls back to linear time: 0.3 in, 0.3 out.
        Assert.Equal(0.3f, EaseFunctions.Evaluate(Ease.Custom, 0.3f), 1e-6f);
        // Without clamping, squaring would give 2.25 here and 0.25 for the negative time below.
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.InQuad, 1.5f), 1e-6f);
        Assert.Equal(0f, EaseFunctions.Evaluate(Ease.InQuad, -0.5f), 1e-6f);
    }
}
