/*
 * Exercises Vector3 tweens while the manager's update is running and between updates. One group of
 * cases compares a transform tween with a callback-driven twin; the others kill, create, pause,
 * nest, recycle or break tweens and then check the positions that neighbouring tweens reach. Most
 * moves are linear over 10 units in 1 s, so a 0.1 s frame is worth 1 unit and a skipped or doubled
 * step is easy to read off. Creation order matters in several cases, since earlier tweens are
 * updated first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;

namespace Tweening.Tests;

/// <summary>
/// Running Vector3 tweens are stepped by the manager from its own per-frame copy of their state; these cases check that
/// they behave exactly as tweens advanced through the tween object, and survive changes made while the update runs.
/// </summary>
public sealed class RunningVectorTweenTests : TweenFixture
{
    public static TheoryData<LoopType, Ease, float, float> Settings => new()
    {
        { LoopType.Restart, Ease.Linear, 1f, 0f },
        { LoopType.Yoyo, Ease.Linear, 1f, 0f },
        { LoopType.Yoyo, Ease.OutQuad, 0.5f, 0.2f },
        { LoopType.Incremental, Ease.InOutSine, 2f, 0f },
        { LoopType.Restart, Ease.OutBack, 1.5f, 0.1f },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void A_transform_tween_writes_what_a_tween_with_an_update_callback_writes(LoopType loopType, Ease ease, float timeScale, float delay)
    {
        var node = new GameObject("node").Transform;
        node.Position = new Vector3(1f, 2f, 3f);
        var reference = node.Position;
        var end = new Vector3(-4f, 8f, 0.5f);
        var moved = node.TweenMove(end, 0.7f).SetEase(ease).SetLoops(3, loopType).SetTimeScale(timeScale).SetDelay(delay)
            .OnStepComplete(Record("moved loop"));
        // This twin writes a local variable instead of a transform, and its empty OnUpdate keeps
        // it on the tween object's own path.
        Tweens.To(() => reference, v => reference = v, end, 0.7f).SetEase(ease).SetLoops(3, loopType).SetTimeScale(timeScale).SetDelay(delay)
            .OnStepComplete(Record("reference loop")).OnUpdate(() => { });

        for (var frame = 0; frame < 120; frame++)
        {
            Step(frame % 7 == 0 ? 0.09f : 0.033f);
            // Exact equality is intended: both paths must do the same arithmetic, not merely come
            // close.
            Assert.Equal(reference, node.Position);
        }

        Assert.False(moved.IsActive);
        Assert.Equal(3, Calls.Count(c => c == "moved loop"));
        Assert.Equal(3, Calls.Count(c => c == "reference loop"));
    }

    [Fact]
    public void A_tween_killed_by_an_earlier_tween_during_the_update_does_not_write_that_frame()
    {
        // Declared ahead of the killer so that its callback can capture it; the tween itself is
        // created second and is therefore updated after the killer.
        Tweener<Vector3>? move = null;
        var frames = 0;
        var killer = Tweens.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() =>
        {
            // On the third frame the kill happens before the move has had its turn, so x must stay
            // at the 2 units reached after two frames.
            if (++frames == 3) move!.Kill();
        });
        var node = new GameObject("node").Transform;
        move = node.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnKill(Record("move killed"));

        Step(0.1f, 2);
        var before = node.Position;
        Step(0.1f, 3);

        Assert.Equal(2f, before.X, 1e-4f);
        Assert.Equal(before, node.Position);
        Assert.Equal(["move killed"], Calls);
        Assert.True(killer.IsActive);
    }

    [Fact]
    public void Tweens_made_by_a_setter_during_the_update_leave_later_tweens_on_time()
    {
        var made = 0;
        var frames = 0;
        Tweens.To(() => Vector3.Zero, _ =>
        {
            // The setter runs once a frame, so the batch is created in the middle of the third
            // update, while the move below still waits for its turn.
            if (++frames != 3) return;
            for (var i = 0; i < 600; i++) Tweens.To(() => 0f, _ => made++, 1f, 1f); // more than the manager's first arrays hold
        }, Vector3.One, 10f);
        var node = new GameObject("node").Transform;
        var move = node.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);

        Step(0.1f, 5);

        // Five frames of 0.1 s give 5 units, so growing the manager's storage neither skipped nor
        // repeated a step of the later tween.
        Assert.Equal(5f, node.Position.X, 1e-4f);
        Assert.Equal(0.5f, move.Elapsed(), 1e-5f);
        // Created in frame 3, the new tweens first write in frame 4 and again in frame 5, hence
        // two writes each.
        Assert.Equal(600 * 2, made); // from the frame after the one that made them
    }

    [Fact]
    public void Controls_and_readings_act_on_running_tweens_after_others_leave_the_update_order()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        var moveA = a.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        var moveB = b.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        var moveC = c.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Step(0.1f, 2);
        moveA.Kill();
        Step(0.1f); // the killed tween leaves; b and c move down the order

        // Readings must still find the right tween after its place in the order has changed: three
        // frames give 0.3 for both survivors.
        Assert.Equal(0.3f, moveC.Elapsed(), 1e-5f);
        Assert.Equal(0.3f, moveB.ElapsedPercentage, 1e-5f);
        moveC.Pause();
        // At double speed b gains 0.2 s in the next frame, going from 0.3 to 0.5, while the paused
        // c stays at 3.
        moveB.SetTimeScale(2f);
        Step(0.1f);
        Assert.Equal(3f, c.Position.X, 1e-4f);
        Assert.Equal(5f, b.Position.X, 1e-4f);

        // The new ease applies to the whole elapsed time, not from here on: b reaches 0.7 s and so
        // 10 * 0.49 = 4.9, slightly behind its earlier 5.
        moveB.SetEase(Ease.InQuad);
        moveC.Play();
        Step(0.1f);
        Assert.Equal(10f * 0.7f * 0.7f, b.Position.X, 1e-4f);
        Assert.Equal(4f, c.Position.X, 1e-4f);

        moveC.Goto(0.9f, andPlay: true);
        Step(0.05f);
        Assert.Equal(9.5f, c.Position.X, 1e-4f);
        // Rewind also stops the tween; the following frame would otherwise move b to 2.
        moveB.Rewind();
        Step(0.1f);
        Assert.Equal(0f, b.Position.X);
    }

    [Fact]
    public void A_running_tween_placed_in_a_sequence_moves_only_with_the_sequence()
    {
        var node = new GameObject("node").Transform;
        var move = node.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Step(0.1f, 2);
        // Nesting takes the tween off its own clock. It keeps its written x = 2 during the 0.5 s
        // interval, because 0.3 s into the sequence its turn has not come.
        Tweens.NewSequence().AppendInterval(0.5f).Append(move);

        Step(0.1f, 3);
        Assert.Equal(2f, node.Position.X, 1e-4f);
        Step(0.1f, 3);
        // Starting again from x = 0 gives 1; starting from the current 2 would have given 2.8.
        Assert.Equal(1f, node.Position.X, 1e-4f); // 0.1 s into the placed tween, from the start values it took
    }

    [Fact]
    public void A_reused_tween_writes_only_to_its_new_node()
    {
        var first = new GameObject("first").Transform;
        var second = new GameObject("second").Transform;
        second.Position = new Vector3(0f, 5f, 0f);
        var old = first.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetRecyclable();
        Step(0.1f, 3);
        old.Kill();
        // This frame lets the killed tween leave the manager, after which its object can be handed
        // out again.
        Step(0.1f);
        var left = first.Position;

        var reused = second.TweenMove(new Vector3(0f, 15f, 0f), 1f).SetEase(Ease.Linear);
        Step(0.1f, 3);

        // The same object comes back, so the checks below show that no node, start value or target
        // of its first use is left in it.
        Assert.Same(old, reused);
        Assert.Equal(left, first.Position);
        Assert.Equal(8f, second.Position.Y, 1e-4f);
        Assert.Equal(0f, second.Position.X);
        Assert.Same(second, reused.Target);
    }

    [Fact]
    public void A_running_setter_tween_stops_when_its_target_is_destroyed_or_its_setter_throws()
    {
        var target = new GameObject("target");
        var written = Vector3.Zero;
        var guarded = Tweens.To(() => written, v => written = v, Vector3.One, 1f).SetEase(Ease.Linear).SetTarget(target).OnKill(Record("guarded killed"));
        var frames = 0;
        var failing = Tweens.To(() => Vector3.Zero, _ =>
        {
            // Thrown in the third frame, the same one in which the target is destroyed, so both
            // failures meet in one update.
            if (++frames == 3) throw new InvalidOperationException("setter failed");
        }, Vector3.One, 1f);
        var node = new GameObject("node").Transform;
        node.TweenMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        Step(0.1f, 2);

        EngineObject.Destroy(target);
        Step(0.1f); // the node goes at the end of this frame
        // Read after the frame of destruction, since the guarded tween may still write in it; the
        // two later frames must not change the value.
        var last = written;
        Step(0.1f, 2);

        Assert.Equal(last, written);
        Assert.Equal(["guarded killed"], Calls);
        Assert.False(guarded.IsActive);
        Assert.False(failing.IsActive);
        Assert.Single(Logged, m => m.Type == LogType.Exception && m.Message.Contains("setter failed"));
        // The move was created after the failing tween and still gets all five steps, so the
        // exception ends its own tween alone.
        Assert.Equal(5f, node.Position.X, 1e-4f);
    }
}
