/*
 * Drives animation clips, effects and attack frames on a started shell and checks what they set
 * off: Lua callbacks, sound loads and shakes of the main camera. The constructor starts the shell,
 * makes SoundRequests the loader of the sound component and turns on note recording. Tests then
 * bind a component to a Lua global where a script needs it, advance time with Frames and compare
 * the notes, the recorded sound names or isShake. Expected values hang on the frame step: at 0.125
 * s a frame, an event at 0.2 s has fired after two frames and one at 0.3 s after three.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Framework.Resource;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Effects;

/// <summary>Animation and effect events on the start scene: frame events into Lua, sounds, camera shakes, "ClearLuaCall".</summary>
[Collection(ShellStatics.Name)]
public sealed class AnimationEventTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frame times add up without rounding: 4 frames
    /// are 0.5 s and 8 are 1 s. Checks that sit right on such a boundary rely on this.
    /// </summary>
    private const double Step = 0.125;
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;
    private readonly SoundRequests _sounds = new();

    public AnimationEventTests()
    {
        _shell = LuaShell.Started(_content);
        GameMain.Sound!.AssetLoader = _sounds;
        _shell.RecordNotes();
    }

    public void Dispose()
    {
        // The shell was started from the content, so it goes first.
        _shell.Dispose();
        _content.Dispose();
    }

    private CameraSetting MainCamera => _shell.Shell.Host.World.FindWithTag("MainCamera")!.GetComponent<CameraSetting>()!;

    private void Frames(int count) => _shell.Shell.Host.RunFrames(count, Step);

    /// <summary>A node with an animator whose state "Attack" plays a one-second clip with the given events, and a helper bound to Lua as <paramref name="name"/>.</summary>
    private AnimatorHelper Animated(string name, string eventsJson)
    {
        var node = new GameObject(name);
        var controller = new AnimatorController();
        controller.AddState("Idle", null);
        // Idle has no clip and is the default state, so no clip event can fire before a test plays
        // Attack.
        controller.Layers[0].DefaultState = "Idle";
        controller.AddState("Attack", AnimationClipJson.Parse($$"""{ "name": "Attack", "length": 1, "events": {{eventsJson}} }"""));
        node.AddComponent<Animator>().RuntimeAnimatorController = controller;
        var helper = node.AddComponent<AnimatorHelper>();
        _shell.State.SetGlobal(name, helper);
        return helper;
    }

    [Fact]
    public void Clip_events_call_the_frame_event_callbacks_until_ClearLuaCall_empties_every_holder()
    {
        var helper = Animated("hero", """
            [{ "time": 0.2, "function": "FrameEvent1" }, { "time": 0.5, "function": "FrameEvent2" }, { "time": 0.7, "function": "FrameEvent3" }]
            """);
        _shell.Run("""
            hero:SetFrameEvent1(function() Note('one') end)
            hero:SetFrameEvent3(function() Note('three') end)
            hero:Play('Attack', 1, false, function() Note('end') end, nil, 0)
            """);
        Frames(4);
        Assert.Equal("one", _shell.TakeNotes()); // at 0.5 s: the second event has no callback
        // Time runs from 0.5 s to 1.5 s, past the third event at 0.7 s and the end of the clip at
        // 1 s.
        Frames(8);
        Assert.Equal("three;end", _shell.TakeNotes());

        _shell.Run("""
            hero:SetFrameEvent2(function() Note('two') end)
            hero:Play('Attack', 1, false, function() Note('end') end, nil, 0)
            GameSpace.LuaCInteface.DispatchEvent('ClearLuaCall', nil)
            """);
        // These 1.5 s cover the three events and the end of the clip, so a holder that had kept
        // its function would leave a note.
        Frames(12);
        Assert.Equal("", _shell.TakeNotes());
        Assert.Null(helper.m_FrameEvent1.Get);
        Assert.Null(helper.m_LuaCallBack.Get);
        Assert.Empty(_shell.Shell.Errors);
    }

    [Fact]
    public void Clip_events_play_sounds_and_shake_the_main_camera_and_disabling_stops_the_sounds_still_running()
    {
        var helper = Animated("boss", """
            [{ "time": 0.1, "function": "PlaySound", "string": "Hit/Slash.ogg" }, { "time": 0.3, "function": "CameraShake" },
             { "time": 0.6, "function": "PlaySound", "string": "Roar.ogg" }]
            """);
        GameMain.Base!.EditorResourceMode = true; // sounds come from the sound component though no resource is installed
        helper.Play("Attack");
        // At 0.25 s the sound at 0.1 s has been asked for and the shake at 0.3 s is still to come;
        // the next frame, at 0.375 s, brings it.
        Frames(2);
        Assert.Equal([AssetUtility.GetSoundAsset("Hit/Slash.ogg")], _sounds.Names);
        Assert.Equal(Constant.AssetPriority.DictionaryAsset, _sounds.Requests[0].Priority);
        Assert.False(MainCamera.isShake);
        Frames(1);
        Assert.True(MainCamera.isShake);

        _sounds.Fail(0); // the first sound ends (its load failed): its id is dropped at the next play
        // This reaches 0.75 s, past the second sound at 0.6 s. Two loads have been requested by
        // then, but the helper holds one id.
        Frames(3);
        Assert.Equal(2, _sounds.Names.Count);
        var running = Assert.Single(helper.SoundSerialId);
        Assert.True(GameMain.Sound!.IsLoadingSound(running));

        ((Behaviour)helper).Enabled = false;
        // The test loader does not complete a load, so the sound would go on counting as loading
        // if disabling did not stop it.
        Assert.False(GameMain.Sound.IsLoadingSound(running));
        Assert.Empty(helper.SoundSerialId);
    }

    [Fact]
    public void Before_any_resource_is_installed_a_clip_event_plays_the_local_clip_of_that_name_on_the_node()
    {
        var device = new OneShots();
        AudioSystem.For(_shell.Shell.Host.World).Device = device;
        // "Voice/Hello.ogg" finds the clip called "Hello", so folder and extension do not count in
        // the match. "Missing" has no clip and plays nothing.
        var helper = Animated("intro", """[{ "time": 0.1, "function": "PlaySound", "string": "Voice/Hello.ogg" }, { "time": 0.3, "function": "PlaySound", "string": "Missing" }]""");
        helper.m_AudioClip.Add(new AudioClip("Hello", 0.5f));
        Assert.Equal(0, GameMain.Resource!.AssetCount);
        helper.Play("Attack");
        Frames(4);
        Assert.Equal(["Hello"], device.Played);
        Assert.NotNull(helper.GameObject.GetComponent<AudioSource>());
        Assert.Empty(_sounds.Requests);
        Assert.Empty(helper.SoundSerialId);
    }

    [Fact]
    public void Curves_are_read_by_index_and_an_index_equal_to_the_count_gives_none()
    {
        var helper = Animated("curves", "[]");
        helper.AnimationCurves.Add(new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 2)));
        Assert.Equal(1.0, (double)_shell.Run("return curves:GetAnimationCurve(0):Evaluate(0.5)")!, 3);
        // With one curve in the list, index 1 equals the count; it and -1 give nil to the script
        // rather than an error.
        Assert.Equal(true, _shell.Run("return curves:GetAnimationCurve(1) == nil and curves:GetAnimationCurve(-1) == nil"));
    }

    /// <summary>
    /// The time must be passed, not just reached: for 0.5 s, four frames end exactly on it without
    /// a shake, and the fifth, at 0.625 s, starts one. A time of -1 gives no shake at all.
    /// </summary>
    [Theory]
    [InlineData(-1f, false, 0)]
    [InlineData(0.5f, false, 4)]
    [InlineData(0.5f, true, 5)]
    public void An_effect_shakes_the_camera_once_in_the_first_frame_after_its_shake_time(float shakeTime, bool shakes, int frames)
    {
        var effect = new GameObject("Effect").AddComponent<EffectEvent>();
        effect.CameraShakeTime = shakeTime;
        Frames(frames);
        Assert.Equal(shakes, MainCamera.isShake);
        MainCamera.isShake = false;
        // For the five-frame row this shows that no second shake follows. In the four-frame row
        // the shake starts in the first of these frames, so isShake must also have gone off again
        // by the eighth.
        Frames(8);
        Assert.False(MainCamera.isShake);
    }

    [Fact]
    public void An_effect_plays_its_schedule_one_entry_a_frame_runs_its_hit_once_and_replays_the_schedule_when_re_enabled()
    {
        var node = new GameObject("Effect");
        var effect = node.AddComponent<EffectEvent>();
        effect.HitCallTime = 0.3f;
        effect.SoundPararms.AddRange([Sound("a", 0), Sound("b", 0), Sound("c", 1)]);
        _shell.State.SetGlobal("effect", effect);
        _shell.Run("effect:SetHitCall(function() Note('hit') end)");
        Frames(1);
        Assert.Equal(["a"], Played());
        // Both a and b are due at 0 s, but a frame starts one entry, so b comes one frame after a.
        Frames(1);
        Assert.Equal(["a", "b"], Played());
        // Now at 1 s: the hit at 0.3 s has run, while c, due at 1 s, waits for the next frame
        // because its time has to be passed.
        Frames(6);
        Assert.Equal("hit", _shell.TakeNotes());
        Assert.Equal(["a", "b"], Played());
        Frames(1);
        Assert.Equal(["a", "b", "c"], Played());

        node.SetActive(false);
        node.SetActive(true);
        // Re-enabling starts the schedule's time over, so after 0.5 s a and b have played again
        // and c is not yet due.
        Frames(4);
        Assert.Equal(["a", "b", "c", "a", "b"], Played());
        Assert.Equal("", _shell.TakeNotes()); // no new hit callback was set

        _shell.Run("effect:SetHitCall(function() Note('again') end); GameSpace.LuaCInteface.DispatchEvent('ClearLuaCall', nil)");
        Frames(1);
        effect.ResetState();
        // The 0.5 s after the reset go beyond the hit time of 0.3 s, so a callback that outlived
        // ClearLuaCall would leave a note here.
        Frames(4);
        Assert.Equal("", _shell.TakeNotes());
    }

    [Fact]
    public void Default_times_come_from_the_first_child_animator_and_a_missing_child_keeps_them()
    {
        var effect = new GameObject("Effect").AddComponent<EffectEvent>();
        effect.HitCallTime = 0.25f;
        effect.TotalTime = 3f;
        effect.SetDefaultCallTime();
        effect.SetDefaultTotalTime();
        // Without a child the hit time of 0.25 s stays, while GetTotalTime gives 1 and not the 3
        // set above.
        Assert.Equal((0.25f, 1f), (effect.HitCallTime, effect.GetTotalTime()));

        var child = new GameObject("Clip");
        child.Transform.SetParent(effect.Transform, false);
        var controller = new AnimatorController();
        controller.AddState("Burst", new AnimationClip("Burst") { Length = 0.75f });
        child.AddComponent<Animator>().RuntimeAnimatorController = controller;
        effect.SetDefaultCallTime();
        effect.SetDefaultTotalTime();
        // Both now equal the length of the clip in the child's controller.
        Assert.Equal((0.75f, 0.75f), (effect.HitCallTime, effect.GetTotalTime()));
    }

    [Fact]
    public void An_attack_calls_its_callbacks_once_replays_its_sound_when_reopened_and_shakes_the_camera_once()
    {
        var frame = new GameObject("Attack").AddComponent<FrameEvent>();
        frame.UseScriptController = true;
        frame.AttackCallTime = 0.1f;
        frame.HitCallTime = 0.3f;
        frame.PlaySoundTime = 0.2f;
        frame.CameraShakeTime = 0.2f;
        frame.SoundAsset = "Swing.ogg";
        _shell.State.SetGlobal("attack", frame);
        _shell.Run("""
            attack:SetAtkCall(function(count) Note('atk', count) end)
            attack:SetHitCall(function() Note('hit') end)
            attack:OpenEvent()
            """);
        // At 0.25 s the attack (0.1 s) and the shake (0.2 s) are past and the hit (0.3 s) is not.
        // The timed attack call passes no count, so the script sees nil.
        Frames(2);
        Assert.Equal("atk,nil", _shell.TakeNotes());
        Assert.True(MainCamera.isShake);
        Frames(2);
        Assert.Equal("hit", _shell.TakeNotes());
        Assert.Equal(["Swing.ogg"], Played());

        MainCamera.isShake = false;
        // CallAtk runs the callback at once with the given count and leaves it set, so the timed
        // call still finds it at 0.1 s. The hit callback is not set again, hence no second "hit".
        _shell.Run("attack:SetAtkCall(function(count) Note('atk', count) end); attack:OpenEvent(); attack:CallAtk('2'); attack:CallAtk('3')");
        Frames(4);
        Assert.Equal("atk,2;atk,3;atk,nil", _shell.TakeNotes());
        Assert.Equal(["Swing.ogg", "Swing.ogg"], Played());
        // Opening the event again replays the sound but not the shake; the flag was cleared above
        // so that a new shake would show.
        Assert.False(MainCamera.isShake);
    }

    [Fact]
    public void Motion_events_relay_clip_events_to_one_shot_callbacks()
    {
        var node = new GameObject("Monster");
        var controller = new AnimatorController();
        controller.AddState("Skill", AnimationClipJson.Parse("""
            { "name": "Skill", "length": 1, "wrapMode": "Loop",
              "events": [{ "time": 0.2, "function": "AttackCall" }, { "time": 0.4, "function": "SkillAttackCall" }] }
            """));
        node.AddComponent<Animator>().RuntimeAnimatorController = controller;
        _shell.State.SetGlobal("motion", node.AddComponent<MotionEvent>());
        _shell.Run("motion:SetAttackCall(function() Note('attack') end); motion:SetSkillAttackCall(function() Note('skill') end)");
        // 20 frames are 2.5 s, so the one-second clip passes both event times three times.
        Frames(20); // the clip loops: each callback runs once
        Assert.Equal("attack;skill", _shell.TakeNotes());
        Assert.Empty(_shell.Shell.Errors);
    }

    /// <summary>
    /// Records one-shots by clip name. Play records nothing, so a name in Played also proves which
    /// way the clip was started.
    /// </summary>
    private sealed class OneShots : IAudioDevice
    {
        public List<string> Played { get; } = new();

        public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => Played.Add(clip.Name);

        public void Play(AudioSource source, float fromSeconds) { }

        public void Pause(AudioSource source) { }

        public void Resume(AudioSource source) { }

        public void Stop(AudioSource source) { }

        public void UpdateParameters(AudioSource source, float listenerVolume) { }
    }

    private static EffectEvent.SoundPararm Sound(string asset, float time) => new() { SoundAsset = asset, PlaySoundTime = time };

    /// <summary>
    /// GetSoundAsset puts a path in front of the name; cutting off as many characters as that path
    /// has leaves the bare name for the tests to compare.
    /// </summary>
    private List<string> Played() => _sounds.Names.Select(n => n[AssetUtility.GetSoundAsset("").Length..]).ToList();

    /// <summary>Records sound loads and keeps them loading until a test fails one.</summary>
    private sealed class SoundRequests : IAssetLoader
    {
        public List<(string Name, int Priority, LoadAssetCallbacks Callbacks)> Requests { get; } = new();

        public List<string> Names => Requests.Select(r => r.Name).ToList();

        /// <summary>
        /// Ends a pending load through its stored failure callback. The entry stays in Requests, so
        /// Names still counts it and later indexes do not shift.
        /// </summary>
        public void Fail(int index) => Requests[index].Callbacks.Failure!(Requests[index].Name, LoadResourceStatus.NotExist, "gone", null);

        /// <summary>
        /// Stores the callbacks without calling any, which keeps the sound loading for the
        /// IsLoadingSound checks.
        /// </summary>
        public void LoadAsset(string assetName, Type? assetType, int priority, LoadAssetCallbacks callbacks, object? userData = null) =>
            Requests.Add((assetName, priority, callbacks));

        public void UnloadAsset(object asset) { }

        public bool HasAsset(string assetName) => true;

        public byte[]? ReadAssetBytes(string assetName) => null;
    }
}
