/*
 * Compares two ways of advancing a single-axis position tween, and checks that such a tween copes
 * with a parent change. Twin nodes get equal tweens, one of them with an empty update callback,
 * and are stepped by the same frames and compared after each. MakeNode supplies identical starting
 * points, and Tween maps a case name to a shortcut method.
 */
using System.Numerics;
using Engine.Core;

namespace Tweening.Tests;

/// <summary>
/// Running tweens of one position axis are stepped by the manager from its own copy of their state; they must write
/// exactly what the same tweens advanced through the tween object write.
/// </summary>
public sealed class RunningAxisTweenTests : TweenFixture
{
    public static TheoryData<string, LoopType, Ease, float, float> Settings()
    {
        var data = new TheoryData<string, LoopType, Ease, float, float>();
        foreach (var shortcut in new[] { "x", "y", "z", "local x", "local y", "local z" })
        {
            data.Add(shortcut, LoopType.Restart, Ease.Linear, 1f, 0f);
            data.Add(shortcut, LoopType.Yoyo, Ease.OutQuad, 0.5f, 0.2f);
            data.Add(shortcut, LoopType.Incremental, Ease.InOutSine, 2f, 0f);
            data.Add(shortcut, LoopType.Restart, Ease.OutBack, 1.5f, 0.1f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Settings))]
    public void An_axis_tween_writes_what_the_same_tween_with_an_update_callback_writes(string shortcut, LoopType loopType, Ease ease, float timeScale, float delay)
    {
        // A root and a child of a turned, scaled parent: the child's world axis goes through the parent's matrix.
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(0.3f, -1.7f, 2.9f);
        parent.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, -0.3f, 1.1f);
        parent.LocalScale = new Vector3(1.5f, 0.7f, 2.2f);
        foreach (var underParent in new[] { false, true })
        {
            // The nodes start identical, so any later difference comes from how their tweens are
            // advanced.
            var inline = MakeNode(underParent ? parent : null);
            var reference = MakeNode(underParent ? parent : null);
            var moved = Tween(inline, shortcut).SetEase(ease).SetLoops(3, loopType).SetTimeScale(timeScale).SetDelay(delay)
                .OnStepComplete(Record("moved loop"));
            // The empty OnUpdate callback is the point of this twin: it makes the tween advance
            // through its object. Removing it would leave nothing to compare against.
            Tween(reference, shortcut).SetEase(ease).SetLoops(3, loopType).SetTimeScale(timeScale).SetDelay(delay)
                .OnStepComplete(Record("reference loop")).OnUpdate(() => { });

            for (var frame = 0; frame < 120; frame++)
            {
                // Uneven frames make loop ends fall inside a step. The total is 18 * 0.09 + 102 *
                // 0.033 = 4.986 s, enough for the slowest case: three 0.7 s loops at half speed
                // take 4.2 s plus the delay.
                Step(frame % 7 == 0 ? 0.09f : 0.033f);
                Assert.Equal(reference.LocalPosition, inline.LocalPosition);
            }

            Assert.False(moved.IsActive);
            Assert.Equal(Calls.Count(c => c == "reference loop"), Calls.Count(c => c == "moved loop"));
        }
        // Calls is not cleared between the two passes, so three loops in each add up to 6.
        Assert.Equal(6, Calls.Count(c => c == "moved loop"));
    }

    [Fact]
    public void An_axis_tween_follows_its_node_moved_under_a_parent_while_it_runs()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(5f, 0f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var node = MakeNode(null);
        var move = node.TweenMoveX(10f, 1f).SetEase(Ease.Linear);

        Step(0.1f, 3);
        // The world position stays put on reparenting, so the tween goes on towards world x = 10
        // and must now write through the new parent.
        node.SetParent(parent);
        Step(0.1f, 2);

        Assert.True(Vector3.Distance(new Vector3(5.5f, 2f, 3f), node.Position) < 1e-4f); // x: 1 + 9 * 0.5
        // The same point seen from the parent at x = 5 with scale 2: (5.5 - 5) / 2 = 0.25, 2 / 2 =
        // 1 and 3 / 2 = 1.5.
        Assert.True(Vector3.Distance(new Vector3(0.25f, 1f, 1.5f), node.LocalPosition) < 1e-4f);
        Assert.True(move.IsActive);
    }

    /// <summary>
    /// The world position is set last and decides where the node starts; under a parent its local
    /// position then follows from the parent's matrix.
    /// </summary>
    private static Transform MakeNode(Transform? parent)
    {
        var node = new GameObject("node").Transform;
        if (parent != null) node.SetParent(parent, false);
        node.LocalPosition = new Vector3(1f, 4f, 6f);
        node.Position = new Vector3(1f, 2f, 3f);
        return node;
    }

    private static Tweener<float> Tween(Transform node, string shortcut) => shortcut switch
    {
        "x" => node.TweenMoveX(-4f, 0.7f),
        "y" => node.TweenMoveY(8f, 0.7f),
        "z" => node.TweenMoveZ(0.5f, 0.7f),
        "local x" => node.TweenLocalMoveX(-4f, 0.7f),
        "local y" => node.TweenLocalMoveY(8f, 0.7f),
        _ => node.TweenLocalMoveZ(0.5f, 0.7f),
    };
}
