/*
 * Drives buttons from Lua scripts and checks which script listeners run, in which order and with
 * which arguments. Button creates a node and publishes it to Lua under its own name, a script
 * registers listeners that call Note, and Hold simulates a press over a number of frames.
 * TakeNotes then returns what was noted since the last call, with notes split by semicolons and
 * their arguments by commas.
 */
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.UI;

/// <summary>
/// Shares the collection because LuaCall and GameMain hold static state.
/// </summary>
[Collection(ShellStatics.Name)]
public sealed class ButtonLuaTests : IDisposable
{
    private const double Step = 0.1;
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public ButtonLuaTests()
    {
        _shell = LuaShell.Started(_content);
        _shell.RecordNotes();
    }

    /// <summary>
    /// The Lua switch is static and outlives the test, so it is set back to true here. The shell
    /// goes before the content it was started with.
    /// </summary>
    public void Dispose()
    {
        LuaCall.EnableLuaCall = true;
        _shell.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// The name serves as both node name and Lua global, so it must be a valid Lua identifier.
    /// </summary>
    private UGF_Button Button(string name)
    {
        var node = new GameObject(name, rectTransform: true);
        var button = node.AddComponent<UGF_Button>();
        _shell.State.SetGlobal(name, button);
        return button;
    }

    private PointerEventData Pointer() => new(EventSystem.For(_shell.Shell.Host.World)) { Button = PointerButton.Left };

    /// <summary>
    /// Rounding matters: 0.3 / 0.1 is slightly below 3 in floating point, and a bare cast would run
    /// 2 frames. No frame follows the release, so delayed effects need further frames from the
    /// caller.
    /// </summary>
    private void Hold(UGF_Button button, double seconds)
    {
        button.OnPointerDown(Pointer());
        _shell.Shell.Host.RunFrames((int)Math.Round(seconds / Step), Step);
        button.OnPointerUp(Pointer());
    }

    [Fact]
    public void A_script_registers_click_and_long_press_listeners_and_receives_them()
    {
        var ok = Button("ok");
        var hold = Button("hold");
        _shell.Run("""
            ok:SetButtonType(GameSpace.ButtonType.ClickAndLongPressOn)
            ok:SetLongPressOnTime(0.5)
            ok:onClickListener(function(t) Note('click', t.GameObject.Name) end)
            ok:onUpListener(function() Note('up') end)
            ok:onLongPressListener(function() Note('long') end)
            hold:SetButtonType(GameSpace.ButtonType.LongPressOn)
            hold:onClickListener(function() Note('never') end)
            hold:SetLongPressOnTime(0.5)
            hold:onLongPressListener(function() Note('held') end)
            """);
        // The threshold is 0.5 s. For ok, 0.3 s gives up and then click, and 0.7 s gives long
        // without an up. For hold, 0.2 s gives nothing although a click listener was set, and 0.7
        // s gives held.
        Hold(ok, 0.3);
        Hold(ok, 0.7);
        Hold(hold, 0.2);
        Hold(hold, 0.7);
        Assert.Equal("up;click,ok;long;held", _shell.TakeNotes());
    }

    [Fact]
    public void With_a_guide_a_click_goes_to_the_guide_with_the_node_and_holder_while_the_shell_action_still_runs()
    {
        var button = Button("guided");
        var actions = 0;
        button.onClickListener(() => actions++);
        _shell.Run("""
            guided:onClickListener(function(t) Note('click', t.GameObject.Name) end)
            guided:SetGuideEvent(function(go, holder, extra) Note('guide', go.Name, tostring(extra)); Held = holder end)
            """);
        Hold(button, 0.1);
        // The script's click listener is withheld while a guide is set; the holder passed to the
        // guide can run it later, as the Held call below shows.
        Assert.Equal("guide,guided,nil", _shell.TakeNotes());
        Assert.Equal(1, actions);
        _shell.Run("Held:Call(guided.Transform)"); // the guide forwards when it wants to
        Assert.Equal("click,guided", _shell.TakeNotes());
        _shell.Run("guided:TriggerButtonClickEvent()"); // no guide on this path
        // Compares the first note alone; later ones are left open.
        Assert.Equal("click,guided", _shell.TakeNotes().Split(';')[0]);
    }

    [Fact]
    public void A_release_animation_delays_the_click_and_locks_every_button_for_its_length_and_a_fifth()
    {
        var animated = Button("animated");
        var other = Button("other");
        var animator = animated.GameObject.AddComponent<Animator>();
        var controller = new AnimatorController();
        controller.AddState("Idle", null);
        controller.Layers[0].DefaultState = "Idle";
        // The clip length of the state named OnPointerUp sets how long the click is held back.
        controller.AddState("OnPointerUp", new AnimationClip("OnPointerUp") { Length = 0.3f });
        animator.RuntimeAnimatorController = controller;
        animated.GameObject.AddComponent<AnimatorHelper>();
        _shell.Run("""
            animated:onClickListener(function() Note('animated') end)
            other:onClickListener(function() Note('other') end)
            """);
        Hold(animated, 0.1);
        Assert.Equal("", _shell.TakeNotes());
        // The lock is a scene-wide flag and is already set when the release returns.
        Assert.True(GameMain.GameSceneCom!.AllUIClickRestrict);
        _shell.Shell.Host.RunFrames(3, Step);
        Assert.Equal("animated", _shell.TakeNotes());
        Hold(other, 0.1); // 0.3 s after the release: still locked
        // The blocked press ended 0.4 s after the animated release, so two more frames bring the
        // time to 0.6 s.
        _shell.Shell.Host.RunFrames(2, Step);
        Hold(other, 0.1); // past 0.5 s
        Assert.Equal("other", _shell.TakeNotes());
    }
}
