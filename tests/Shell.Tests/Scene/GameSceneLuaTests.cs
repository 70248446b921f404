/*
 * Drives the started shell with fake mouse and touch input and checks what the scene reports to
 * Lua. Input is queued on the recording backend, a frame polls it, the scene casts for a node and
 * OnRay appends a line to Got, which TakeNotes joins and empties. The remaining tests cover the
 * click effect, the click lock and the message switchboard between Lua and the fight simulation. A
 * test must register OnRay itself, because the constructor only defines it.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Scene;

/// <summary>
/// Scene taps and drags on the start scene, read by a Lua ray callback: a 2x2 target on the scene-hit layer sits
/// at the centre of the screen (world (0, 30)); frames are 1/60 s.
/// </summary>
[Collection(ShellStatics.Name)]
public sealed class GameSceneLuaTests : IDisposable
{
    private static readonly Vector2 Centre = new(540, 960);
    /// <summary>
    /// Misses the target: at 100 pixels per unit this is world (-4.4, 21.4), from (100 - 540) / 100
    /// and 30 + (100 - 960) / 100.
    /// </summary>
    private static readonly Vector2 Aside = new(100, 100);
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;
    private readonly GameObject _target;

    public GameSceneLuaTests()
    {
        _shell = LuaShell.Started(_content);
        // The layer decides whether a tap can find the target, since the scene casts with a layer
        // mask.
        _target = new GameObject("Target") { Layer = LayerMask.NameToLayer(Constant.Layer.SceneHitLayerName) };
        _target.Transform.Position = new Vector3(0, 30, 0);
        _target.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        // OnRay writes node, state, touch count and the world point rounded to the nearest
        // integer: -4.4 becomes floor(-3.9) = -4. A miss arrives as the number -1, which has no
        // Name, hence the test before indexing.
        _shell.Run("""
            Got = {}; Scene = GameSpace.GameMain.GameSceneCom
            function OnRay(world, node, state, count)
                Got[#Got + 1] = string.format('%s %d %d (%d,%d)', node == -1 and '-1' or node.Name, state, count, math.floor(world.x + 0.5), math.floor(world.y + 0.5))
            end
            """);
        Frames(1);
        GameMain.BuiltinData!.SplashUI.GameObject.SetActive(false); // the splash covers the screen, and a press on UI is not the scene's
    }

    public void Dispose()
    {
        _shell.Dispose();
        _content.Dispose();
    }

    /// <summary>Feeds input to the next frame's poll.</summary>
    private void Feed(Action<InputState> input) => ((RecordingBackend)_shell.Shell.Host.Backend).Enqueue(input);

    private void Frames(int count) => _shell.Shell.Host.RunFrames(count);

    /// <summary>Runs mouse steps, one frame each: "press x y", "move x y", "release", "wait n" (n frames).</summary>
    private void Mouse(string steps)
    {
        // Steps run in order, and the frame at the bottom of the loop makes the game poll what the
        // step queued. An unknown verb queues nothing and still costs a frame.
        foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = step.Split(' ');
            switch (parts[0])
            {
                case "press":
                    var at = new Vector2(float.Parse(parts[1]), float.Parse(parts[2]));
                    // Position and button go into one action so that the press is seen at the new
                    // point, not at the previous one.
                    Feed(i => { i.SetMousePosition(at); i.SetMouseButton(0, true); });
                    break;
                case "move":
                    var to = new Vector2(float.Parse(parts[1]), float.Parse(parts[2]));
                    Feed(i => i.SetMousePosition(to));
                    break;
                case "release":
                    Feed(i => i.SetMouseButton(0, false));
                    break;
                case "wait":
                    // One frame fewer than asked, because the shared frame after the switch
                    // supplies the last.
                    Frames(int.Parse(parts[1]) - 1);
                    break;
            }
            Frames(1);
        }
    }

    /// <summary>
    /// In the expected notes state 1 is the press, 2 up, 3 stationary, 4 move and 5 click. Moving
    /// to pixel 600 is world x 0.6, noted as 1.
    /// </summary>
    [Theory]
    // A tap: Up, then Click (mouse order).
    [InlineData("press 540 960; release", "Target 1 1 (0,30); Target 2 1 (0,30); Target 5 1 (0,30)")]
    // A drag: Move every frame away from the press point, and Up only at the end.
    [InlineData("press 540 960; move 600 960; wait 1; release", "Target 1 1 (0,30); Target 4 1 (1,30); Target 4 1 (1,30); Target 2 1 (1,30)")]
    // Released late (0.5 s after the press): no Click.
    [InlineData("press 540 960; wait 30; release", "Target 1 1 (0,30); Target 2 1 (0,30)")]
    // A second press 0.05 s after the first one's release is ignored, with its release; one 0.2 s later counts.
    [InlineData("press 540 960; release; wait 1; press 540 960; release; wait 8; press 540 960",
        "Target 1 1 (0,30); Target 2 1 (0,30); Target 5 1 (0,30); Target 1 1 (0,30)")]
    // Nothing there: the node is -1.
    [InlineData("press 100 100", "-1 1 1 (-4,21)")]
    public void Mouse_presses_reach_the_ray_callback_as_taps_drags_and_clicks(string steps, string expected)
    {
        _shell.Run("Scene:SetRayCallBack(OnRay)");
        Mouse(steps);
        Assert.Equal(expected, _shell.TakeNotes("; "));
    }

    [Fact]
    public void A_tutorial_mask_takes_presses_outside_its_hole_and_lets_the_scene_have_those_inside()
    {
        var mask = new GameObject("Guide", rectTransform: true);
        mask.Transform.SetParent(GameMain.UIRoot!.Transform, false);
        (mask.RectTransform!.AnchorMin, mask.RectTransform.AnchorMax, mask.RectTransform.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        var hole = new GameObject("Hole", rectTransform: true);
        hole.Transform.SetParent(mask.Transform, false);
        var guide = mask.AddComponent<GuideMask>();
        // The hole must be assigned before ShowAreaRect is called to size it.
        guide._targetArea = hole.RectTransform;
        Frames(1);
        guide.ShowAreaRect(0, 0, 300, 300); // over the target at the centre
        _shell.Run("Scene:SetRayCallBack(OnRay)");

        // The 12 frames (0.2 s) keep the next press clear of the short interval in which a
        // repeated press is ignored.
        Mouse("press 100 100; release; wait 12");
        Assert.Equal("", _shell.TakeNotes("; ")); // the mask's
        Mouse("press 540 960; release");
        Assert.Equal("Target 1 1 (0,30); Target 2 1 (0,30); Target 5 1 (0,30)", _shell.TakeNotes("; "));
    }

    [Fact]
    public void A_press_held_in_place_turns_stationary_from_press_plus_interval_plus_long_press_time()
    {
        _shell.Run("Scene:SetRayCallBack(OnRay)");
        // The press frame plus 64 more. Three further frames land at 1.083, 1.1 and 1.117 s after
        // the press, so just two of them report stationary.
        Mouse("press 540 960; wait 64");
        Assert.Equal("Target 1 1 (0,30)", _shell.TakeNotes("; ")); // 1.07 s after the press
        Mouse("wait 3");
        Assert.Equal("Target 3 1 (0,30); Target 3 1 (0,30)", _shell.TakeNotes("; ")); // from 1.1 s, every frame
        // Letting go after a long press gives up alone, with no click.
        Mouse("release");
        Assert.Equal("Target 2 1 (0,30)", _shell.TakeNotes("; "));
    }

    [Fact]
    public void The_mask_is_one_layer_modulo_32_and_taps_on_other_layers_miss()
    {
        _shell.Run("Scene:SetRayCallBack(OnRay); Scene:SetLayerMask(33)");
        // 33 modulo 32 is layer 1, and 1 << 1 is 2. The default checked below, 1024, is 1 << 10.
        Assert.Equal(2, GameMain.GameSceneCom!.m_LayerMask);
        Mouse("press 540 960");
        // A miss still carries the world point under the press.
        Assert.Equal("-1 1 1 (0,30)", _shell.TakeNotes("; "));
        Assert.Equal(1024, new GameSceneComponent().m_LayerMask);
    }

    [Fact]
    public void On_a_phone_a_single_touch_clicks_before_its_up_and_a_second_finger_lifting_reports_up_with_two_touches()
    {
        // Makes the scene read touches instead of the mouse; the order of click and up is then the
        // reverse of the mouse's.
        _shell.Shell.Host.World.App.Platform = RuntimePlatform.Android;
        _shell.Run("Scene:SetRayCallBack(OnRay)");
        Touch(TouchPhase.Began, Centre);
        Touch(TouchPhase.Stationary, Centre);
        Touch(TouchPhase.Ended, Centre);
        Assert.Equal("Target 1 1 (0,30); Target 5 1 (0,30); Target 2 1 (0,30)", _shell.TakeNotes("; "));

        Frames(12);
        Touch(TouchPhase.Began, Aside);
        // The finger went down on nothing, yet the move names the target: the node is looked up
        // afresh under the current position.
        Touch(TouchPhase.Moved, Centre);
        Touch(TouchPhase.Ended, Centre);
        Assert.Equal("-1 1 1 (-4,21); Target 4 1 (0,30); Target 2 1 (0,30)", _shell.TakeNotes("; "));

        // Both fingers are set in one action so that a single frame sees two touches, one of them
        // ending.
        Feed(i =>
        {
            i.SetTouch(new Touch(0, Centre, Vector2.Zero, TouchPhase.Stationary));
            i.SetTouch(new Touch(1, Aside, Vector2.Zero, TouchPhase.Ended));
        });
        Frames(1);
        // Screen (0, 0) is world (-5.4, 20.4), which rounds to (-5, 20).
        Assert.Equal("-1 2 2 (-5,20)", _shell.TakeNotes("; ")); // at screen (0, 0): the world's lower-left corner
    }

    /// <summary>
    /// Reports finger 0 with a zero delta and runs the frame that reads it, so successive calls
    /// form one gesture, a phase per frame.
    /// </summary>
    private void Touch(TouchPhase phase, Vector2 position)
    {
        Feed(i => i.SetTouch(new Touch(0, position, Vector2.Zero, phase)));
        Frames(1);
    }

    [Fact]
    public void Without_a_callback_a_press_plays_the_click_effect_at_the_tapped_point()
    {
        var effect = GameMain.GameSceneCom!.ClickEff!;
        Assert.False(effect.GameObject.ActiveSelf);
        // The extra frames give the effect time to emit particles, which the count below relies
        // on.
        Mouse("press 100 100; wait 6");
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.Equal(-4.4f, effect.Transform.Position.X, 0.01f);
        Assert.Equal(21.4f, effect.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, effect.Transform.Position.Z);
        Assert.True(effect.ParticleCount > 0);
        Assert.Equal("", _shell.TakeNotes("; "));
    }

    [Fact]
    public void The_click_lock_counts_real_time_even_while_the_game_is_paused()
    {
        _shell.Run("Scene:SetClickRestoreTime(0.5)");
        _shell.Shell.Host.World.Time.TimeScale = 0;
        // 29 frames are 0.483 s, just short of the 0.5 s lock, and two more make 0.517 s. With the
        // time scale at 0, a lock counting game time would stay on.
        Frames(29);
        Assert.True(GameMain.GameSceneCom!.AllUIClickRestrict);
        Frames(2);
        Assert.Equal(false, _shell.Run("return Scene.AllUIClickRestrict"));
    }

    [Fact]
    public void The_fight_switchboard_carries_messages_both_ways_and_drops_them_without_a_receiver()
    {
        var fight = _shell.Root.GetComponent<FightSimulationComponent>()!;
        _shell.State.SetGlobal("Fight", fight);
        // SendLuaMsg goes to the function given to SetCallBack, SendMsg to the one given to
        // SetMsgHandle. The first two messages are sent before either is registered and must not
        // turn up later, so nothing is queued.
        _shell.Run("""
            local Id = GameSpace.FightSimulationComponent.FightSimulationMsgId
            Fight:SendLuaMsg(Id.UseSkill, 'dropped'); Fight:SendMsg(Id.UseSkill, 'dropped')
            Fight:SetCallBack(function(id, param) Got[#Got + 1] = 'lua ' .. id .. ' ' .. param end)
            Fight:SetMsgHandle(GameSpace.FightSimulationComponent.MsgHandle.New(function(id, param) Got[#Got + 1] = 'sim ' .. tostring(id) .. ' ' .. param end))
            Fight:SendLuaMsg(Id.SynPetToFight, 'pet 7'); Fight:SendMsg(Id.GetNpcInfo, 'npc 3')
            """);
        Assert.Equal("lua 4 pet 7; sim 5 npc 3", _shell.TakeNotes("; "));
    }
}
