/*
 * Checks how the tween manager treats tweens as a group: selection by target or id, paused game
 * time, destroyed nodes, throwing callbacks, capacity and reuse. Tweens are made through the
 * static Tweens calls or the transform extensions, and the inherited Step then runs engine frames
 * that advance them. Results are read back from captured locals, node positions, the inherited
 * call list and the captured log. Nothing moves between steps unless a control call writes at
 * once, so the order of creation, Step and assertion is part of what is being checked.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;

namespace Tweening.Tests;

public sealed class TweenManagerTests : TweenFixture
{
    [Fact]
    public void Kill_by_target_or_id_touches_only_matching_tweens()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        // This tween is the control: had Kill(a) matched tweens that have no target, the count
        // below would be 3 instead of 2.
        Tweens.To(() => 0f, _ => { }, 1f, 5f); // no target, no id
        a.TweenScale(2f, 1f).OnKill(Record("a scale killed"));
        b.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetId("b-move");
        Step(0.5f);

        // Both the move and the scale tween of a are counted, but only the scale tween has a kill
        // callback, so one call is recorded.
        Assert.Equal(2, Tweens.Kill(a));
        Assert.Equal(new[] { "a scale killed" }, Calls);
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening("b-move"));
        // CompleteTweens finds the move by its target b even though it also carries an id. It
        // jumps b from 5 to 10 and ends the tween, which is why Kill("b-move") later finds
        // nothing.
        Assert.Equal(1, b.CompleteTweens());
        Step(0.5f);
        // The move was killed halfway, so a stays at 10 × 0.5 = 5 although another half second has
        // run.
        Assert.Equal(5f, a.Position.X, 1e-5f);
        Assert.Equal(10f, b.Position.X);
        Assert.Equal(0, Tweens.Kill("b-move"));
        Assert.Equal(0, Tweens.Kill(null)); // a missing key matches nothing rather than everything
        Assert.False(Tweens.IsTweening(null));
    }

    [Fact]
    public void A_tween_that_ignores_time_scale_runs_while_the_game_is_paused()
    {
        var scaled = 0f;
        var unscaled = 0f;
        Tweens.To(() => scaled, x => scaled = x, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => unscaled, x => unscaled = x, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true).OnComplete(Record("fade done"));
        Host.World.Time.TimeScale = 0f;

        // Two frames of 0.5 s give the unscaled tween its full second, while the scaled one
        // receives 0.5 × 0 = 0 s per frame.
        Step(0.5f, 2);

        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
        Assert.Equal(["fade done"], Calls);
    }

    [Fact]
    public void Pause_play_and_kill_all_act_on_every_live_tween()
    {
        var v = 0f;
        var w = 0f;
        Tweens.To(() => v, x => v = x, 1f, 1f).SetTarget(this);
        Tweens.To(() => w, x => w = x, 1f, 1f).SetTarget(this).OnComplete(Record("w complete"));
        // The test object itself serves as the target, which shows that a target need not be an
        // engine object.
        Assert.Equal(2, Tweens.Pause(this));
        Step(0.5f);
        Assert.Equal(0f, v);
        Assert.Equal(0, Manager.PlayingCount());
        Tweens.Play(this);
        Assert.Equal(2, Manager.PlayingCount());
        // With complete set, both values jump to their ends and the completion callback runs
        // inside this call, before another frame.
        Assert.Equal(2, Tweens.KillAll(complete: true));
        Assert.Equal((1f, 1f), (v, w));
        Assert.Equal(new[] { "w complete" }, Calls);
        // The active count is read only after one more frame, so the check does not depend on
        // killed tweens leaving the manager immediately.
        Step(0.1f);
        Assert.Equal(0, Manager.ActiveTweenerCount);
    }

    [Fact]
    public void Tween_of_a_destroyed_node_is_killed_before_it_writes_again()
    {
        var node = new GameObject("doomed");
        var transform = node.Transform;
        transform.TweenMove(new Vector3(10f, 0f, 0f), 1f).OnComplete(Record("complete")).OnKill(Record("kill"));
        // The scale tween belongs to the sequence, so destroying the node takes away the
        // sequence's content but not the sequence itself, which still has to reach its end and
        // report completion.
        var seq = Tweens.NewSequence().Append(transform.TweenScale(3f, 1f)).OnComplete(Record("sequence complete"));
        Step(0.25f);
        EngineObject.Destroy(node);
        // Eight frames add 2 s, well past the 1 s length of both tweens, so a late write to the
        // destroyed node would show up as a logged error.
        Step(0.25f, 8);
        Assert.Equal(new[] { "kill", "sequence complete" }, Calls);
        Assert.DoesNotContain(Logged, m => m.Type is LogType.Exception or LogType.Error);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_kills_only_its_tween()
    {
        var v = 0f;
        var w = 0f;
        // The callback throws after the first write, so v has left 0, and the kill then stops it
        // short of 1. Assert.Single also shows that the exception is not raised again in the other
        // three frames.
        Tweens.To(() => v, x => v = x, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tweens.To(() => w, x => w = x, 1f, 1f).SetEase(Ease.Linear);
        Step(0.25f, 4);
        Assert.Equal(1f, w);
        Assert.Single(Logged, m => m.Type == LogType.Exception && m.Message.Contains("boom"));
        Assert.True(v > 0f && v < 1f);
    }

    [Fact]
    public void Tweens_made_during_an_update_start_on_the_next_frame()
    {
        var v = 0f;
        // The zero delay fires inside the first frame's update. The inner tween gets none of that
        // frame's 0.25 s, so v is still 0 after it and 0.25 after the second.
        Tweens.DelayedCall(0f, () => Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear));
        Step(0.25f);
        Assert.Equal(0f, v);
        Step(0.25f);
        Assert.Equal(0.25f, v, 1e-5f);
    }

    [Fact]
    public void Capacity_is_set_and_grows_with_a_warning_when_exceeded()
    {
        Tweens.SetCapacity(2, 1);
        Assert.Equal((2, 1), (Manager.TweenerCapacity, Manager.SequenceCapacity));
        // The third tweener exceeds 2 and raises the capacity to 4; the second sequence exceeds 1
        // and raises it to 2. Each growth logs one warning, hence two.
        for (var i = 0; i < 3; i++) Tweens.To(() => 0f, _ => { }, 1f, 1f);
        Tweens.NewSequence();
        Tweens.NewSequence();
        Assert.Equal((4, 2), (Manager.TweenerCapacity, Manager.SequenceCapacity));
        Assert.Equal(2, Logged.Count(m => m.Type == LogType.Warning && m.Message.Contains("capacity raised")));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.SetCapacity(0, 1));
    }

    [Fact]
    public void Only_recyclable_tweens_are_reused_after_they_are_killed()
    {
        var kept = Tweens.To(() => 0f, _ => { }, 1f, 0.1f);
        var pooled = Tweens.To(() => 0f, _ => { }, 1f, 0.1f).SetRecyclable().OnComplete(Record("old"));
        // One 0.25 s frame outlasts both 0.1 s tweens, so they complete and are killed, and only
        // the recyclable one may be handed out again.
        Step(0.25f);
        var first = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        var second = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        Assert.Same(pooled, first);
        Assert.NotSame(kept, second);
        Assert.True(first.IsActive);
        Assert.Equal(Ease.OutQuad, first.Ease);
        Step(1f);
        Assert.Equal(new[] { "old" }, Calls); // the reused tween carries no old callback
    }

    [Fact]
    public void Each_world_has_its_own_manager_advanced_in_the_update_stage()
    {
        Assert.Same(Manager, TweenManager.Current);
        Assert.Same(Manager, Host.World.GetSystem<TweenManager>());
        Assert.Equal(FrameStage.Update, Manager.Stage);
    }
}
