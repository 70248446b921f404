/*
 * Checks the widget base class from C#: anchored position, size, hierarchy access and animation
 * playback. Widget builds a plain node, while Animated builds one with an animator, a controller
 * and a helper. The animation tests step the engine host by hand: they run one frame to let the
 * components start, begin an animation, then advance in steps of 0.1 s and count callbacks. The
 * watch kept by the helper decides when those callbacks run.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using GameSpace;

namespace Shell.Tests.UI;

[Collection(ShellStatics.Name)]
public sealed class WidgetBaseTests : IDisposable
{
    private const double Step = 0.1;
    /// <summary>
    /// A manual clock makes time pass only as the tests run frames, so the frame counts below map
    /// exactly to animation time.
    /// </summary>
    private readonly EngineHost _host = new(clock: new ManualClock());

    public void Dispose() => _host.Dispose();

    private static UGF_UIBase Widget(Vector2 size, GameObject? parent = null)
    {
        var node = new GameObject("Widget", rectTransform: true);
        if (parent != null) node.Transform.SetParent(parent.Transform, false);
        node.RectTransform!.SizeDelta = size;
        return node.AddComponent<UGF_UIBase>();
    }

    /// <summary>A widget with an animator whose state "X" plays a 0.5 s clip, then moves on to "Idle" when <paramref name="exitToIdle"/>.</summary>
    private static (UGF_UIBase Widget, AnimatorHelper Helper, Animator Animator) Animated(bool exitToIdle = false)
    {
        var node = new GameObject("Animated", rectTransform: true);
        var animator = node.AddComponent<Animator>();
        var controller = new AnimatorController();
        // State and clip share the name "X" because the returned length depends on a clip named
        // like the state; a differently named clip contributes nothing to it.
        var x = controller.AddState("X", new AnimationClip("X") { Length = 0.5f });
        controller.AddState("Idle", null);
        controller.Layers[0].DefaultState = "Idle";
        if (exitToIdle) x.Transitions.Add(new AnimatorTransition("Idle") { ExitTime = 0.6f });
        animator.RuntimeAnimatorController = controller;
        var widget = node.AddComponent<UGF_UIBase>();
        // The helper joins the node after the widget, so a test that reads m_AnimatorHelper also
        // shows that the widget finds a helper added later than itself.
        var helper = node.AddComponent<AnimatorHelper>();
        return (widget, helper, animator);
    }

    [Fact]
    public void Anchored_position_setters_write_the_crossed_axis_and_the_pair_setter_the_named_ones()
    {
        var w = Widget(new Vector2(10, 10));
        w.SetAnchoredPositionXY(1, 2);
        w.SetAnchoredPositionX(5);
        // SetAnchoredPositionX(5) leaves x at 1 and replaces y, turning (1, 2) into (1, 5).
        // Callers depend on this crossing, so uncrossing the setters breaks this test and the Lua
        // one.
        Assert.Equal(new Vector2(1, 5), w.m_RectTransform!.AnchoredPosition);
        w.SetAnchoredPositionXY(1, 2);
        w.SetAnchoredPositionY(5);
        Assert.Equal(new Vector2(5, 2), w.m_RectTransform.AnchoredPosition);
        // The getters are not crossed: after SetAnchoredPositionY(5) the X getter returns that 5.
        Assert.Equal((5f, 2f), (w.GetAnchoredPositionX(), w.GetAnchoredPositionY()));
    }

    [Fact]
    public void Width_and_height_setters_write_the_size_delta_with_the_other_axis_from_the_current_rect()
    {
        var w = Widget(new Vector2(40, 30));
        w.SetWidth(100);
        Assert.Equal(new Vector2(100, 30), w.m_RectTransform!.SizeDelta);
        w.SetHeight(20);
        Assert.Equal((100f, 20f), (w.GetWidth(), w.GetHeight()));

        var parent = new GameObject("Parent", rectTransform: true);
        parent.RectTransform!.SizeDelta = new Vector2(200, 50);
        // The anchors span the parent's full width, so along x the size delta is added to the
        // parent's 200 instead of being the width itself. Vertically both anchors sit at 0.5, so
        // there the delta equals the height.
        var stretched = Widget(Vector2.Zero, parent);
        stretched.SetAnchor(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        stretched.SetHeight(30);
        stretched.SetWidth(100);
        Assert.Equal(new Vector2(100, 30), stretched.m_RectTransform!.SizeDelta);
        // 200 from the parent plus a delta of 100 gives 300: SetWidth sets the delta, and GetWidth
        // reads the resulting rect.
        Assert.Equal(300f, stretched.GetWidth());
    }

    [Fact]
    public void Children_and_parent_are_reached_by_index_and_out_of_range_gives_none()
    {
        var parent = Widget(Vector2.One);
        var child = Widget(Vector2.One, parent.m_GameObject);
        Assert.Equal(1, parent.GetChildCount());
        Assert.Same(child.m_GameObject, parent.GetChild(0));
        Assert.Null(parent.GetChild(1));
        // A negative index must give null just like one past the end, not throw.
        Assert.Null(parent.GetChild(-1));
        Assert.Same(parent.m_GameObject, child.GetParent());
        Assert.Null(parent.GetParent());
    }

    [Fact]
    public void An_animation_returns_its_length_calls_back_once_at_its_end_and_then_stops_the_animator()
    {
        var (widget, helper, animator) = Animated();
        Assert.Same(helper, widget.m_AnimatorHelper);
        _host.RunFrame();
        Assert.False(animator.Enabled); // helper created without StartActivateAnimator

        var ends = 0;
        // With auto stop asked for (the third argument), the helper must also disable the animator
        // once the clip ends. The returned 0.5 is the full clip length, as no start time is given.
        Assert.Equal(0.5f, widget.OpenUIAnimtion("X", 1, true, null, () => ends++));
        Assert.True(animator.Enabled);
        // Four steps reach 0.4 s, short of the 0.5 s clip; the next two pass its end at 0.6 s.
        _host.RunFrames(4, Step);
        Assert.Equal(0, ends);
        _host.RunFrames(2, Step);
        Assert.Equal(1, ends);
        Assert.False(animator.Enabled);
        // Five more frames prove that the callback was dropped after its single run.
        _host.RunFrames(5, Step);
        Assert.Equal(1, ends);
        Assert.False(helper.IsWatching);
    }

    [Fact]
    public void The_watch_also_ends_when_the_animator_leaves_the_state()
    {
        var (widget, helper, animator) = Animated();
        _host.RunFrame();
        var ends = 0;
        widget.OpenUIAnimtion("X", 0.1f, false, null, () => ends++);
        _host.RunFrames(2, Step);
        // Only 0.2 s have passed, so the clip has not finished; switching to another state is what
        // ends the watch and runs the callback on the next frame.
        animator.Play("Idle", 0, 0);
        _host.RunFrame();
        Assert.Equal(1, ends);
        Assert.True(animator.Enabled); // no auto stop asked
        Assert.False(helper.IsWatching);
    }

    [Fact]
    public void A_new_play_replaces_the_watched_animation_and_its_callbacks()
    {
        var (widget, _, _) = Animated(exitToIdle: true);
        _host.RunFrame();
        var calls = new List<string>();
        widget.OpenUIAnimtion("X", 1, false, null, () => calls.Add("first"));
        _host.RunFrame();
        widget.OpenUIAnimtion("X", 1, false, null, () => calls.Add("second"), 0.5f);
        // One second is ample for the second play to end, and for the first to have ended too had
        // it still been watched. Its callback is discarded, not run early.
        _host.RunFrames(10, Step);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void When_nothing_can_play_the_callbacks_run_at_once_and_the_length_is_zero()
    {
        var calls = 0;
        // This widget has no animator helper at all, the first of three ways in which nothing can
        // play. The others are an unknown state name and a disabled helper; each must still run
        // the callback, so that a caller waiting for the end is not left hanging.
        var bare = Widget(Vector2.One);
        Assert.Equal(0f, bare.OpenUIAnimtion("X", 1, false, null, () => calls++));
        Assert.Equal(1, calls);

        var (widget, helper, _) = Animated();
        _host.RunFrame();
        Assert.Equal(0f, widget.OpenUIAnimtion("Missing", 1, false, null, () => calls++));
        Assert.Equal(2, calls);

        ((Behaviour)helper).Enabled = false; // the component, not its animator
        Assert.Equal(0f, widget.OpenUIAnimtion("X", 1, false, null, () => calls++));
        Assert.Equal(3, calls);
        Assert.False(helper.IsWatching);
    }

    [Fact]
    public void A_start_time_is_subtracted_from_the_clip_length_and_a_state_without_a_same_named_clip_gives_its_negation()
    {
        var (widget, helper, animator) = Animated();
        ((AnimatorController)animator.RuntimeAnimatorController!).AddState("Other", new AnimationClip("Shared") { Length = 2f });
        _host.RunFrame();
        // 0.5 s of clip less a start time of 0.2 s leaves 0.3, compared to five decimals because
        // of float rounding.
        Assert.Equal(0.3f, widget.OpenUIAnimtion("X", 1, false, null, null, 0.2f), 5);
        // The state "Other" plays a clip named "Shared", so the lookup by name finds no length and
        // the result is 0 - 0.25. The state itself exists, hence the animation is still watched.
        Assert.Equal(-0.25f, widget.OpenUIAnimtion("Other", 1, false, null, null, 0.25f));
        Assert.True(helper.IsWatching);
    }
}
