/*
 * Checks the behaviour of a single tween: interpolation, callback order, delays, loops, playback
 * controls, eases and odd durations. Most cases build a linear tween over the shared field through
 * one helper, advance it with the inherited Step and compare the value with plain arithmetic on
 * elapsed time. Callbacks add names to the inherited call list, so their order and number can be
 * compared as well. Control calls such as Goto, Restart and Kill act at once, without a frame, and
 * several assertions sit directly after them for that reason.
 */
using Engine.Animation;
using System.Numerics;
using Engine.Logging;
using Engine.Mathematics;

namespace Tweening.Tests;

public sealed class TweenerTests : TweenFixture
{
    /// <summary>
    /// Read and written by the tweens from Linear. xUnit creates a new instance of the class for
    /// each test case, so it starts at 0 unless a test sets it.
    /// </summary>
    private float _value;

    /// <summary>
    /// Linear easing makes progress equal to elapsed time over duration, which keeps expected
    /// values easy to work out; the default ease would bend them.
    /// </summary>
    private Tweener<float> Linear(float end, float duration) =>
        Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Plays_from_the_current_value_to_the_end_and_stops()
    {
        _value = 2f;
        var tween = Linear(10f, 1f);
        Step(0.25f);
        // A quarter of the way from 2 to 10 is 2 + 8 × 0.25 = 4.
        Assert.Equal(4f, _value, 1e-5f);
        Step(0.25f, 2);
        Assert.Equal(8f, _value, 1e-5f);
        // These frames bring the total to 1.5 s for a 1 s tween, so the value must stop at 10
        // instead of overshooting to 14.
        Step(0.25f, 3);
        Assert.Equal(10f, _value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive); // auto-kill
    }

    [Fact]
    public void Callbacks_run_in_order_through_completion()
    {
        Linear(1f, 0.5f).OnStart(Record("start")).OnUpdate(Record("update")).OnStepComplete(Record("step"))
            .OnComplete(Record("complete")).OnKill(Record("kill"));
        // The second frame reaches 0.5 s and runs update, step, complete and kill in that order.
        // The third frame adds nothing because the tween is already gone.
        Step(0.25f, 3);
        Assert.Equal(new[] { "start", "update", "update", "step", "complete", "kill" }, Calls);
    }

    [Fact]
    public void Kill_stops_in_place_and_kill_with_complete_finishes_first()
    {
        var stopped = Linear(10f, 1f).OnComplete(Record("a complete")).OnKill(Record("a kill"));
        Step(0.25f);
        stopped.Kill();
        Step(0.25f, 4);
        Assert.Equal(2.5f, _value, 1e-5f);

        var other = 0f;
        var completed = Tweens.To(() => other, v => other = v, 7f, 1f)
            .OnUpdate(Record("b update")).OnComplete(Record("b complete")).OnKill(Record("b kill"));
        // No frame has run for this tween yet, so completing it has to write the end value and run
        // the update and completion callbacks before the kill callback.
        completed.Kill(complete: true);
        Assert.Equal(7f, other);
        Assert.Equal(new[] { "a kill", "b update", "b complete", "b kill" }, Calls);
        completed.Restart();
        Assert.False(completed.IsPlaying); // killed tweens ignore controls
    }

    [Fact]
    public void Delay_holds_the_start_value_and_start_callback()
    {
        _value = 0f;
        Linear(4f, 1f).SetDelay(0.5f).OnStart(Record("start"));
        Step(0.25f);
        Assert.Equal(0f, _value);
        _value = 1f; // start values are read when the delay is over
        // The delay is used up exactly here, so the tween starts with zero progress: the start
        // callback runs and the value stays at the 1 just read.
        Step(0.25f);
        Assert.Equal(new[] { "start" }, Calls);
        Assert.Equal(1f, _value, 1e-5f);
        // Half of the way from the late start value is 1 + (4 - 1) × 0.5 = 2.5; a start value read
        // at creation would give 2.
        Step(0.5f);
        Assert.Equal(2.5f, _value, 1e-5f);
    }

    [Fact]
    public void Time_scale_slows_scaled_tweens_but_not_unscaled_ones()
    {
        var unscaled = 0f;
        Linear(1f, 1f);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale: true);
        Host.World.Time.TimeScale = 0.5f;
        // Two frames give 0.5 s of real time, which is 0.5 s for the unscaled tween and 0.5 × 0.5
        // = 0.25 s for the scaled one.
        Step(0.25f, 2);
        Assert.Equal(0.25f, _value, 1e-5f);
        Assert.Equal(0.5f, unscaled, 1e-5f);
        Host.World.Time.TimeScale = 0f;
        Step(0.25f);
        Assert.Equal(0.25f, _value, 1e-5f);
        Assert.Equal(0.75f, unscaled, 1e-5f);
    }

    /// <summary>
    /// Yoyo runs every second loop backwards, so its third loop ends at 10 again. Incremental
    /// starts each loop where the last one ended, adding 10 per loop up to 30.
    /// </summary>
    public static TheoryData<LoopType, float[]> LoopCases => new()
    {
        // Values after each 0.5 s frame of a 1 s tween from 0 to 10, three loops.
        { LoopType.Restart, [5f, 0f, 5f, 0f, 5f, 10f] },
        { LoopType.Yoyo, [5f, 10f, 5f, 0f, 5f, 10f] },
        { LoopType.Incremental, [5f, 10f, 15f, 20f, 25f, 30f] },
    };

    [Theory]
    [MemberData(nameof(LoopCases))]
    public void Loops_repeat_as_their_type_says(LoopType type, float[] expected)
    {
        var tween = Linear(10f, 1f).SetLoops(3, type).OnStepComplete(Record("step")).OnComplete(Record("complete"));
        var seen = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            Step(0.5f);
            // Rounding to four decimals absorbs floating-point error, because the lists are
            // compared exactly.
            seen.Add(MathF.Round(_value, 4));
        }
        // Restart shows the loop's start (0) on the frame that crosses into the next loop.
        Assert.Equal(expected, seen);
        // The last loop reports its step too, just before the single completion call.
        Assert.Equal(new[] { "step", "step", "step", "complete" }, Calls);
        Assert.Equal(3, tween.CompletedLoops);
    }

    [Fact]
    public void Infinite_loops_run_until_completed_at_the_end_of_the_current_loop()
    {
        var tween = Linear(10f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(Record("complete"));
        // Ten full loops are done and the eleventh is 0.25 s in. Even-numbered loops run
        // backwards, so this one runs forward and the value is 10 × 0.25 = 2.5.
        Step(0.25f, 41); // 10.25 s: eleventh loop, going forward again
        Assert.True(tween.IsPlaying);
        Assert.Equal(10, tween.CompletedLoops);
        Assert.Equal(2.5f, _value, 1e-3f);
        // Endless loops have no last end value to jump to, so Complete finishes the loop in
        // progress.
        tween.Complete();
        Assert.Equal(10f, _value, 1e-5f); // end of the current (forward) loop
        Assert.Equal(new[] { "complete" }, Calls);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Several_loop_ends_in_one_long_frame_each_report_a_step()
    {
        Linear(1f, 0.1f).SetLoops(5).OnStepComplete(Record("step")).OnComplete(Record("complete"));
        // The loops need 0.5 s in total and two frames supply 0.6 s, so a frame crosses several
        // loop ends at once. Only the total of five steps is checked, not how they divide between
        // frames.
        Step(0.3f, 2);
        Assert.Equal(5, Calls.Count(c => c == "step"));
        Assert.Equal("complete", Calls[^1]);
        Assert.Equal(1f, _value);
    }

    [Fact]
    public void Pause_play_goto_restart_and_rewind_control_playback()
    {
        // Auto-kill must be off here, since a killed tween ignores the Restart and Rewind calls
        // made after completion.
        var tween = Linear(10f, 1f).SetAutoKill(false).OnStart(Record("start")).OnComplete(Record("complete"));
        Step(0.25f);
        tween.Pause();
        Step(0.25f, 2);
        Assert.Equal(2.5f, _value, 1e-5f);
        // Goto writes the value for 0.75 s at once but leaves the tween paused.
        tween.Goto(0.75f);
        Assert.Equal(7.5f, _value, 1e-5f);
        Assert.False(tween.IsPlaying);
        tween.Play();
        // The remaining 0.25 s completes the tween. The start callback is not repeated after the
        // pause and the jump.
        Step(0.25f);
        Assert.Equal(new[] { "start", "complete" }, Calls);
        Assert.True(tween.IsActive); // auto-kill off: can be replayed

        // Restart writes the start value immediately, while the start callback runs again with the
        // next frame, as the third recorded call shows.
        tween.Restart();
        Assert.Equal(0f, _value);
        Step(0.5f);
        Assert.Equal(5f, _value, 1e-5f);
        Assert.Equal(new[] { "start", "complete", "start" }, Calls);
        // Rewind also returns to the start value but leaves the tween stopped, unlike Restart.
        tween.Rewind();
        Assert.Equal(0f, _value);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Goto_the_end_completes_silently()
    {
        var tween = Linear(10f, 1f).OnComplete(Record("complete"));
        // A position beyond the 1 s length is held to the end. The tween is still auto-killed, yet
        // no completion callback runs.
        tween.Goto(5f);
        Assert.Equal(10f, _value);
        Assert.False(tween.IsActive);
        Assert.Empty(Calls);
    }

    [Fact]
    public void Relative_and_from_tweens_measure_from_the_current_value()
    {
        _value = 3f;
        // The end becomes an offset from the start value: 3 + 2 = 5.
        Linear(2f, 1f).SetRelative();
        Step(1f);
        Assert.Equal(5f, _value, 1e-5f);

        var v = 10f;
        // From swaps the direction: the given 4 becomes the start and the current 10 the end, so
        // the midpoint is 7.
        Tweens.To(() => v, x => v = x, 4f, 1f).SetEase(Ease.Linear).From();
        Assert.Equal(4f, v); // jumps to the from value at once
        Step(0.5f);
        Assert.Equal(7f, v, 1e-5f);
        Step(0.5f);
        Assert.Equal(10f, v, 1e-5f);

        var w = 1f;
        // The relative start is the current 1 plus 1, and the end stays at the 2 given to To, so
        // the value has nowhere to move.
        Tweens.To(() => w, x => w = x, 2f, 1f).SetEase(Ease.Linear).From(1f, isRelative: true);
        Assert.Equal(2f, w);
        Step(0.5f);
        Assert.Equal(2f, w, 1e-5f); // from 2 to 2
    }

    [Fact]
    public void Vector_and_colour_tweens_interpolate_every_component()
    {
        var v2 = Vector2.Zero;
        var v4 = Vector4.Zero;
        var color = new Color(0f, 0f, 0f, 0f);
        Tweens.To(() => v2, x => v2 = x, new Vector2(2f, -2f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => v4, x => v4 = x, new Vector4(4f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => color, x => color = x, new Color(1f, 0.5f, 0f, 1f), 1f).SetEase(Ease.Linear);
        Step(0.5f);
        Assert.Equal(new Vector2(1f, -1f), v2);
        Assert.Equal(new Vector4(2f), v4);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), color);
    }

    [Fact]
    public void Alpha_tween_keeps_colour_changes_made_meanwhile()
    {
        var color = new Color(1f, 0f, 0f, 1f);
        Tweens.ToAlpha(() => color, c => color = c, 0f, 1f).SetEase(Ease.Linear);
        Step(0.5f);
        // Green changes between two frames. It survives only because the tween reads the colour
        // afresh and replaces just its alpha, which is 1 - 0.75 = 0.25 after the next frame.
        color = color with { G = 1f };
        Step(0.25f);
        Assert.Equal(new Color(1f, 1f, 0f, 0.25f), color);
    }

    [Fact]
    public void Ease_default_custom_curve_and_unknown_codes()
    {
        // Both calls replace the Linear ease set by the helper. Unset selects the default, and an
        // undefined code falls back to the same default with a warning.
        Assert.Equal(Ease.OutQuad, Linear(1f, 1f).SetEase(Ease.Unset).Ease);
        Assert.Equal(Ease.OutQuad, Linear(1f, 1f).SetEase((Ease)99).Ease);
        Assert.Contains(Logged, m => m.Type == LogType.Warning && m.Message.Contains("Unknown ease 99"));

        var curved = 0f;
        // At a quarter of the time the curve returns 0.5, so the value is 10 × 0.5 = 5. Results
        // above 1 are possible with such a curve.
        Tweens.To(() => curved, v => curved = v, 10f, 1f).SetEase(AnimationCurve.Linear((0f, 0f), (1f, 2f)));
        Step(0.25f);
        Assert.Equal(5f, curved, 1e-4f); // the curve doubles progress
    }

    [Fact]
    public void Zero_and_bad_durations_complete_on_the_first_update()
    {
        Linear(3f, 0f).OnComplete(Record("zero"));
        Tweens.To(() => 0f, _ => { }, 1f, float.NaN).OnComplete(Record("nan"));
        // Asserted before any frame runs, so the warning has to come from creating the tween, not
        // from updating it.
        Assert.Contains(Logged, m => m.Type == LogType.Warning && m.Message.Contains("duration"));
        Step(0.01f);
        Assert.Equal(3f, _value);
        Assert.Equal(new[] { "zero", "nan" }, Calls);
    }

    [Fact]
    public void Complete_callback_can_kill_its_own_tween_once()
    {
        // Declared before it is assigned so that the lambda can capture it; the callback runs only
        // in Step, when the variable is already set.
        Tweener<float>? tween = null;
        // With auto-kill off, the callback's own Kill is the only source of the kill call, and the
        // two extra frames show that it is not repeated.
        tween = Linear(5f, 0.25f).SetAutoKill(false).OnComplete(() => tween!.Kill()).OnKill(Record("kill"));
        Step(0.25f, 3);
        Assert.Equal(new[] { "kill" }, Calls);
        Assert.Equal(5f, _value);
    }

    [Fact]
    public void Start_callback_can_kill_its_own_tween()
    {
        Tweener<float>? tween = null;
        tween = Linear(5f, 1f).OnStart(() => tween!.Kill()).OnUpdate(Record("update"));
        // The start callback runs before the first write, so killing there leaves the value at 0
        // and skips the update callback.
        Step(0.25f);
        Assert.Equal(0f, _value);
        Assert.Empty(Calls);
    }
}
