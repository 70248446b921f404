/*
 * Covers how sequences place, play, loop and rewind the tweens nested in them. X and Y build
 * linear tweens on the two halves of one shared vector, so a single comparison shows where two
 * parts of a timeline stand. Record adds a name to Calls, which gives the order of callbacks.
 * Further cases check which operations are refused with a log message and what nesting does to the
 * manager's counts.
 */
using System.Numerics;
using Engine.Logging;

namespace Tweening.Tests;

public sealed class SequenceTests : TweenFixture
{
    /// <summary>
    /// The property that the nested tweens animate. xUnit creates a new instance for each test, so
    /// it starts at zero.
    /// </summary>
    private Vector2 _p;

    private Tweener<float> X(float end, float duration) =>
        Tweens.To(() => _p.X, v => _p.X = v, end, duration).SetEase(Ease.Linear);

    private Tweener<float> Y(float end, float duration) =>
        Tweens.To(() => _p.Y, v => _p.Y = v, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_intervals_and_callbacks_are_placed_in_time()
    {
        var z = 0f;
        // The prepended interval moves what was placed before it: z runs 0.5 to 0.75, x 1 to 2, y
        // 1 to 1.5, and the callback named "at 1.5" fires at 2. "at 1.25" is inserted afterwards
        // and keeps its time.
        var s = Tweens.NewSequence()
            .AppendInterval(0.5f)
            .Append(X(10f, 1f))                     // 0.5 .. 1.5
            .Join(Y(10f, 0.5f))                     // 0.5 .. 1.0
            .AppendCallback(Record("at 1.5"))
            .Insert(0f, Tweens.To(() => z, v => z = v, 1f, 0.25f).SetEase(Ease.Linear))
            .PrependInterval(0.5f)                  // everything moves 0.5 later
            .PrependCallback(Record("at 0"))
            .InsertCallback(1.25f, Record("at 1.25"));
        Assert.Equal(2f, s.Duration);

        Step(0.25f);
        Assert.Equal(new[] { "at 0" }, Calls);
        Assert.Equal(0f, z);
        Step(0.25f, 2); // 0.75
        Assert.Equal(1f, z);
        Assert.Equal(0f, _p.X);
        Step(0.25f, 2); // 1.25
        // At 1.25 both tweens are 0.25 s in: a quarter of x's 1 s gives 2.5, half of y's 0.5 s
        // gives 5.
        Assert.Equal(new Vector2(2.5f, 5f), _p);
        Assert.Equal(new[] { "at 0", "at 1.25" }, Calls);
        Step(0.25f, 3); // 2.0: complete
        Assert.Equal(new Vector2(10f, 10f), _p);
        Assert.Equal(new[] { "at 0", "at 1.25", "at 1.5" }, Calls);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Later_tweens_start_from_where_earlier_ones_left_the_property()
    {
        _p = Vector2.Zero;
        // Playing order is -4, 4, 8. Start values are taken when a tween's turn comes, not when it
        // is created, so the prepended tween changes where the next one starts.
        Tweens.NewSequence().Append(X(4f, 1f)).Append(X(8f, 1f)).Prepend(X(-4f, 1f));
        Step(0.5f);
        Assert.Equal(-2f, _p.X, 1e-5f);
        Step(1f); // 1.5: second tween from -4 to 4
        Assert.Equal(0f, _p.X, 1e-5f);
        Step(1f); // 2.5: third from 4 to 8
        Assert.Equal(6f, _p.X, 1e-5f);
    }

    [Fact]
    public void Yoyo_loops_play_the_timeline_back_and_callbacks_fire_both_ways()
    {
        var s = Tweens.NewSequence().Append(X(10f, 1f)).AppendCallback(Record("middle")).Append(Y(10f, 1f))
            .SetLoops(2, LoopType.Yoyo).OnStepComplete(Record("step")).OnComplete(Record("complete"));
        var frames = new List<Vector2>();
        for (var i = 0; i < 8; i++)
        {
            Step(0.5f);
            frames.Add(_p);
        }
        Assert.Equal(new Vector2[]
        {
            new(5f, 0f), new(10f, 0f), new(10f, 5f), new(10f, 10f), // forward
            new(10f, 5f), new(10f, 0f), new(5f, 0f), new(0f, 0f),   // back
        }, frames);
        // The middle callback sits at 1 s of a 2 s timeline, so it fires at 1 s going forward and
        // at 3 s going back, with a loop step after each pass.
        Assert.Equal(new[] { "middle", "step", "middle", "step", "complete" }, Calls);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Restart_loops_rewind_the_timeline_and_rerun_nested_callbacks()
    {
        Tweens.NewSequence()
            .Append(X(10f, 1f).OnStart(Record("x start")).OnComplete(Record("x complete")))
            .Append(Y(10f, 1f))
            .PrependCallback(Record("begin"))
            .SetLoops(2, LoopType.Restart);
        Step(0.25f, 7); // 1.75
        Assert.Equal(new Vector2(10f, 7.5f), _p);
        // This one step crosses the loop end at 2 s: it finishes y, rewinds both values and plays
        // 0.5 s of the second loop.
        Step(0.75f);    // 2.5, second loop: both back to their start, x halfway
        Assert.Equal(new Vector2(5f, 0f), _p);
        Step(0.5f, 3);
        Assert.Equal(new Vector2(10f, 10f), _p);
        Assert.Equal(new[] { "begin", "x start", "x complete", "begin", "x start", "x complete" }, Calls);
    }

    [Fact]
    public void Nested_loops_and_delays_count_in_the_timeline()
    {
        // The nested length counts in full: a 0.5 s delay plus two loops of 0.5 s make 1.5 s, and
        // the end callback follows that.
        var s = Tweens.NewSequence()
            .Append(X(10f, 0.5f).SetLoops(2, LoopType.Yoyo).SetDelay(0.5f).OnStepComplete(Record("x step")))
            .AppendCallback(Record("end"));
        Assert.Equal(1.5f, s.Duration);
        Step(0.5f);
        Assert.Equal(0f, _p.X);
        Step(0.5f);
        Assert.Equal(10f, _p.X, 1e-5f);
        Step(0.25f);
        Assert.Equal(5f, _p.X, 1e-5f);
        Step(0.25f);
        Assert.Equal(0f, _p.X, 1e-5f);
        Assert.Equal(new[] { "x step", "x step", "end" }, Calls);
    }

    [Fact]
    public void Killing_a_sequence_leaves_values_where_they_are_and_runs_no_completion()
    {
        var s = Tweens.NewSequence().Append(X(10f, 1f).OnComplete(Record("x complete"))).OnComplete(Record("complete"));
        Step(0.25f);
        s.Kill();
        // Two more seconds, well past the remaining 0.75 s, so a sequence still alive would have
        // completed and left its calls.
        Step(0.25f, 8);
        Assert.Equal(2.5f, _p.X, 1e-5f);
        Assert.Empty(Calls);
    }

    [Fact]
    public void Nested_tweens_cannot_be_controlled_alone_and_bad_placements_are_refused()
    {
        var x = X(10f, 1f);
        var s = Tweens.NewSequence().Append(x);
        // Both calls are ignored with a warning, because a nested tween is controlled through its
        // sequence.
        x.Kill();
        x.Pause();
        Assert.True(x.IsActive);
        Assert.Contains(Logged, m => m.Type == LogType.Warning && m.Message.Contains("belongs to a sequence"));

        var other = Tweens.NewSequence();
        other.Append(x);                                   // already placed
        // The refused placement adds nothing: the total of 2 s is s at 1 s plus one 1 s pass of
        // the endless tween.
        other.Append(s).Append(Y(1f, 1f).SetLoops(-1));     // infinite loops play once
        s.Append(other);                                   // cycle
        Assert.Equal(1, s.ItemCount);
        Assert.Equal(2f, other.Duration);
        Assert.Contains(Logged, m => m.Message.Contains("already belongs"));
        Assert.Contains(Logged, m => m.Message.Contains("loops forever"));
        Assert.Contains(Logged, m => m.Message.Contains("contain itself"));

        Step(0.25f);
        // Placement is closed after the first step, so this only logs a warning text and the
        // sequence stays as built.
        other.Append(Y(1f, 1f));
        Assert.Contains(Logged, m => m.Message.Contains("once it has started"));
    }

    [Fact]
    public void Nested_tweens_leave_the_manager_list_and_run_only_through_the_sequence()
    {
        var before = Manager.ActiveTweenerCount;
        var x = X(10f, 1f);
        Tweens.NewSequence().AppendInterval(1f).Append(x);
        // Creating x adds it to the manager's tweeners and nesting takes it out again, so the
        // count is back where it was.
        Assert.Equal(before, Manager.ActiveTweenerCount);
        Step(0.5f);
        Assert.Equal(0f, _p.X); // not advanced on its own
        Assert.Equal(1, Manager.ActiveSequenceCount);
    }

    [Fact]
    public void Restarting_or_going_back_rewinds_every_nested_tween()
    {
        // Automatic killing is turned off so that the sequence can be moved again after it has
        // completed.
        var s = Tweens.NewSequence().Append(X(10f, 1f)).Append(Y(10f, 1f)).AppendCallback(Record("end")).SetAutoKill(false);
        Step(1f, 2);
        Assert.Equal(new Vector2(10f, 10f), _p);
        s.Goto(0.5f);
        // Going back from 2 to 0.5 must also undo y, whose part lies entirely after the new time.
        Assert.Equal(new Vector2(5f, 0f), _p);
        s.Goto(2f);
        s.Restart();
        Assert.Equal(Vector2.Zero, _p);
        Step(1f, 2);
        Assert.Equal(new Vector2(10f, 10f), _p);
        // One entry for each played pass; the jump to 2 in between adds none.
        Assert.Equal(new[] { "end", "end" }, Calls);
    }

    [Fact]
    public void Delayed_call_runs_once_after_its_delay()
    {
        Tweens.DelayedCall(0.5f, Record("call"));
        Step(0.25f);
        Assert.Empty(Calls);
        // Runs on to 1.25 s, far beyond the 0.5 s delay, to show that the call is not repeated.
        Step(0.25f, 4);
        Assert.Equal(new[] { "call" }, Calls);
    }
}
