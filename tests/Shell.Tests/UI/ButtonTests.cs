/*
 * Checks the button component from the shell side: which events each button type reports, and how
 * long presses, release animations, cool-downs, colours, styles and labels behave. Button builds
 * one with listeners that append to a shared event list, Hold presses it for a simulated time, and
 * Events returns the list and empties it. Time advances through the frames a test runs, so each
 * expectation can be worked out in steps of 0.1 s.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI;
using Framework;
using Framework.Assets;
using Framework.Resource;
using GameSpace;
using Shell.Tests.Core;

namespace Shell.Tests.UI;

/// <summary>
/// The constructor replaces the static asset loader, which tests running in parallel would see.
/// </summary>
[Collection(ShellStatics.Name)]
public sealed class ButtonTests : IDisposable
{
    private const double Step = 0.1;
    /// <summary>
    /// The manual clock keeps real elapsed time out of the thresholds.
    /// </summary>
    private readonly EngineHost _host = new(clock: new ManualClock());
    private readonly List<string> _events = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this captures the loader before it is
    /// replaced.
    /// </summary>
    private readonly IAssetLoader? _previousLoader = FrameworkEntry.AssetLoader;

    public ButtonTests() => FrameworkEntry.AssetLoader = new LooseFileAssetLoader(Path.Combine(Path.GetDirectoryName(ShellHost.StartScenePath)!, "..", "..", "content"));

    public void Dispose()
    {
        FrameworkEntry.AssetLoader = _previousLoader;
        _host.Dispose();
    }

    /// <summary>
    /// All four listeners are registered whatever the type, so an event missing from the list means
    /// that the type does not report it. The closing frame lets the host process the new node
    /// before the first press.
    /// </summary>
    private UGF_Button Button(ButtonType type, float longPress = 0.5f, float interval = 1f)
    {
        var node = new GameObject("Button", rectTransform: true);
        node.AddComponent<UGF_Image>();
        var button = node.AddComponent<UGF_Button>();
        button.SetButtonType(type);
        button.SetLongPressOnTime(longPress);
        button.SetClickInterval(interval);
        button.onDownListener(() => _events.Add("down"));
        button.onUpListener(() => _events.Add("up"));
        button.onClickListener(() => _events.Add("click"));
        button.onLongPressListener(() => _events.Add("long"));
        _host.RunFrame();
        return button;
    }

    /// <summary>Gives the button an animator whose release state plays for <paramref name="seconds"/>.</summary>
    private static void AnimateRelease(UGF_Button button, float seconds)
    {
        var animator = button.GameObject.AddComponent<Animator>();
        var controller = new AnimatorController();
        controller.AddState("Idle", null);
        controller.Layers[0].DefaultState = "Idle";
        // The state name must match the release event, and the clip length is the delay a test
        // sees. Callers run a frame afterwards before pressing.
        controller.AddState("OnPointerUp", new AnimationClip("OnPointerUp") { Length = seconds });
        animator.RuntimeAnimatorController = controller;
        button.GameObject.AddComponent<AnimatorHelper>();
    }

    private PointerEventData Pointer() => new(EventSystem.For(_host.World)) { Button = PointerButton.Left };

    /// <summary>
    /// Emptying the list means each assertion sees just what happened since the previous one.
    /// </summary>
    private string Events()
    {
        var s = string.Join(",", _events);
        _events.Clear();
        return s;
    }

    /// <summary>
    /// Rounds the frame count because a quotient such as 0.7 / 0.1 falls just below 7 and a cast
    /// would drop a frame.
    /// </summary>
    private void Hold(UGF_Button button, double seconds)
    {
        button.OnPointerDown(Pointer());
        _host.RunFrames((int)Math.Round(seconds / Step), Step);
        button.OnPointerUp(Pointer());
    }

    /// <summary>
    /// The press lasts 0.2 s against a threshold of 0.5 s. The looping type still reports long,
    /// because it fires on release too.
    /// </summary>
    [Theory]
    [InlineData(ButtonType.Click, "down,up,click")]
    [InlineData(ButtonType.Interva, "down,up,click")]
    [InlineData(ButtonType.ClickAndLongPressOn, "down")] // its release runs Lua slots only
    [InlineData(ButtonType.LongPressOn, "down")]
    [InlineData(ButtonType.LongPressOnLoop, "down,long")]
    [InlineData(ButtonType.Area, "down,up")]
    public void A_short_press_reports_by_type_and_only_click_types_take_a_click_listener(ButtonType type, string expected)
    {
        var button = Button(type);
        Hold(button, 0.2);
        // One more second gives a long-press timer that wrongly kept running time to show itself.
        _host.RunFrames(10, Step);
        Assert.Equal(expected, Events());
    }

    [Fact]
    public void A_click_and_long_press_button_gives_a_click_before_the_threshold_and_one_long_press_after_it()
    {
        var button = Button(ButtonType.ClickAndLongPressOn);
        var clicks = 0;
        // Registers on the trigger directly as well, so the zero below covers both ways of adding
        // a shell click listener.
        button.m_EventTrigger.onClickListener(() => clicks++); // the release runs no shell action
        Hold(button, 0.3);
        Assert.Equal("down", Events());
        Assert.Equal(0, clicks);
        Hold(button, 0.7);
        // The 0.7 s hold and the second after it are both past the threshold, yet a single long is
        // expected.
        _host.RunFrames(10, Step);
        Assert.Equal("down,long", Events());
    }

    [Fact]
    public void A_repeating_long_press_fires_every_threshold_while_held_and_once_more_on_release()
    {
        var button = Button(ButtonType.LongPressOnLoop);
        button.OnPointerDown(Pointer());
        var firedAt = new List<int>();
        for (var frame = 1; frame <= 16; frame++)
        {
            _host.RunFrames(1, Step);
            // Takes out one entry per frame. A second one fired in the same frame would remain and
            // break the final comparison.
            if (_events.Remove("long")) firedAt.Add(frame);
        }
        Assert.Equal([5, 10, 15], firedAt); // the frames at 0.5, 1.0 and 1.5 s
        button.OnPointerUp(Pointer());
        // The long presses during the hold were removed in the loop, so this one comes from the
        // release at 1.6 s.
        Assert.Equal("down,long", Events());
    }

    [Fact]
    public void A_long_press_never_fires_after_release_even_while_the_release_animation_plays()
    {
        var button = Button(ButtonType.LongPressOn);
        AnimateRelease(button, 1f);
        _host.RunFrame();
        // Released at 0.3 s with a 1 s animation: a timer still counting would reach 0.5 s while
        // the animation plays, well within the 20 frames that follow.
        Hold(button, 0.3);
        _host.RunFrames(20, Step);
        Assert.Equal("down", Events());
    }

    [Fact]
    public void A_click_waits_for_the_release_animation_and_a_button_without_helper_clicks_at_once()
    {
        var button = Button(ButtonType.Click);
        AnimateRelease(button, 0.3f);
        _host.RunFrame();
        Hold(button, 0.1);
        // Down is reported at once, while up and click both wait for the animation.
        Assert.Equal("down", Events());
        _host.RunFrames(2, Step);
        Assert.Equal("", Events());
        _host.RunFrames(1, Step); // 0.3 s after the release
        Assert.Equal("up,click", Events());

        // An animator but no helper to play it: the release is not lost.
        EngineObject.DestroyImmediate(button.GameObject.GetComponent<AnimatorHelper>());
        // The button's base keeps its own reference to the helper, so destroying the component
        // alone would leave that reference set.
        button.m_UIBase.m_AnimatorHelper = null;
        Hold(button, 0.1);
        Assert.Equal("down,up,click", Events());
    }

    [Fact]
    public void A_cool_down_disables_the_button_from_its_press_until_the_interval_has_passed()
    {
        // The interval counts from the press. Pressed at 0 and released at 0.2 s, the button is
        // refused at 0.9 s and ready at 1.1 s; counted from the release it would still be blocked
        // then.
        var button = Button(ButtonType.Interva, interval: 1f);
        Hold(button, 0.2);
        Assert.Equal("down,up,click", Events());
        Assert.True(button.IsCoolingDown);
        Assert.False(button.CanClick);
        _host.RunFrames(7, Step); // 0.9 s after the press
        Hold(button, 0.1);
        Assert.Equal("", Events());
        _host.RunFrames(1, Step);
        Assert.True(button.CanClick);
        Assert.False(button.IsCoolingDown);
        Hold(button, 0.1);
        Assert.Equal("down,up,click", Events());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_interval_of_zero_or_less_means_no_cool_down(float interval)
    {
        var button = Button(ButtonType.Interva, interval: interval);
        // The second press follows with no frame between, so even a very short cool-down would
        // swallow it.
        Hold(button, 0.1);
        Hold(button, 0.1);
        Assert.Equal("down,up,click,down,up,click", Events());
        Assert.True(button.CanClick);
    }

    [Fact]
    public void A_disabled_button_ignores_presses_and_its_pressed_look_does_not_stick_after_a_long_press()
    {
        var button = Button(ButtonType.LongPressOn);
        button.SetCanClick(false);
        Hold(button, 0.1);
        Assert.Equal("", Events());
        button.SetCanClick(true);
        // The release after a long press reports no event, so the pressed flag is checked directly
        // to show that it was cleared.
        Hold(button, 0.7);
        Assert.Equal("down,long", Events());
        Assert.False(button.IsPointerDown);
    }

    [Fact]
    public void Bad_colour_strings_are_refused_with_a_warning_and_keep_the_colour()
    {
        using var log = new LogCapture(currentThreadOnly: true);
        var button = Button(ButtonType.Click);
        button.SetColor("#336699");
        var kept = button.GetImage()!.Color;
        // Each pair of hex digits is divided by 255, and alpha is 1 when the string has none.
        Assert.Equal(new Color(0x33 / 255f, 0x66 / 255f, 0x99 / 255f, 1f), kept);
        // Seven digits, five digits, non-hex letters, an empty string and a plain word; each must
        // log its own warning, which makes the five counted below.
        foreach (var bad in new[] { "#1234567", "#12345", "#GGGGGG", "", "notacolour" })
        {
            button.SetColor(bad);
            Assert.Equal(kept, button.GetImage()!.Color);
        }
        Assert.Equal(5, log.WarningsAndErrors.Count(m => m.Message.Contains("is not a colour")));
    }

    [Fact]
    public void A_style_index_shows_exactly_its_node_and_an_index_past_the_list_changes_nothing()
    {
        var button = Button(ButtonType.Click);
        var styles = Enumerable.Range(0, 3).Select(i => new GameObject($"Style{i}")).ToList();
        foreach (var s in styles) s.Transform.SetParent(button.Transform, false);
        button.m_StateObjList.AddRange(styles);
        button.SetButtonStyle(2);
        Assert.Equal([false, false, true], styles.Select(s => s.ActiveSelf));
        // With three styles the valid indices are 0 to 2, so 3 is the first one past the end. Both
        // the stored state and the visible node must stay at 2.
        button.SetButtonStyle(3);
        Assert.Equal(2, button.GetState());
        Assert.Equal([false, false, true], styles.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void The_label_below_takes_text_size_and_a_six_digit_colour_and_refuses_other_colour_strings()
    {
        using var log = new LogCapture(currentThreadOnly: true);
        var button = Button(ButtonType.Click);
        var labelNode = new GameObject("Label", rectTransform: true);
        labelNode.Transform.SetParent(button.Transform, false);
        var label = labelNode.AddComponent<UGF_Text>();
        // Deactivated before the setters run, so a lookup limited to active children would miss
        // the label.
        labelNode.SetActive(false); // found while inactive too

        button.SetText("确定 OK");
        button.SetTextSize(30);
        // Unlike SetColor, this takes the digits without a leading #. FF8000 becomes 255, 128 and
        // 0, each divided by 255.
        button.SetTextcolor("FF8000");
        Assert.Equal(("确定 OK", 30f), (label.GetText(), label.FontSize));
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 1f), label.Color);
        // A leading #, too few digits, non-hex letters and an empty string each leave the colour
        // alone and log one warning, four in total.
        foreach (var bad in new[] { "#FF8000", "FF80", "GG8000", "" }) button.SetTextcolor(bad);
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 1f), label.Color);
        Assert.Equal(4, log.WarningsAndErrors.Count(m => m.Message.Contains("not six hex digits")));
    }
}
