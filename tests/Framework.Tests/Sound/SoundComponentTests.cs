/*
 * Tests the rules SoundComponent applies above the audio engine: volume mixing, priorities, serial
 * ids and asset release. A factory supplies recording agents in place of real audio, and the tests
 * steer and inspect them through a shared list. Play requests return a serial id at once, while
 * success or failure reaches the event list after frames have run. The constructor wires all this
 * up, and the tests add the groups they need.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Framework.Assets;
using Framework.Entities;
using Framework.Event;
using Framework.Sound;
using Framework.Tests.Core;

namespace Framework.Tests.Sound;

public sealed class SoundComponentTests : IDisposable
{
    /// <summary>Records fades; a sound stays playing until stopped, unless <see cref="End"/> is called.</summary>
    private sealed class RecordingAgent : ISoundAgentHelper
    {
        /// <summary>
        /// Holds binding, position, play and stop calls in order; pausing, resuming and resetting
        /// leave no entry.
        /// </summary>
        public List<string> Calls { get; } = new();

        public bool IsPlaying { get; private set; }

        public float Length => 1f;

        public float Time { get; set; }

        public bool Mute { get; set; }

        public bool Loop { get; set; }

        public int Priority { get; set; }

        public float Volume { get; set; }

        public float Pitch { get; set; }

        public float PanStereo { get; set; }

        public float SpatialBlend { get; set; }

        public float MaxDistance { get; set; }

        public object? Asset { get; private set; }

        public bool SetSoundAsset(object soundAsset)
        {
            Asset = soundAsset;
            return true;
        }

        public void SetBindingEntity(Entity? bindingEntity) => Calls.Add("bind");

        public void SetWorldPosition(Vector3 worldPosition) => Calls.Add($"at {worldPosition.X}");

        public void Play(float fadeInSeconds)
        {
            IsPlaying = true;
            Calls.Add($"play {fadeInSeconds}");
        }

        /// <summary>
        /// The fade time is recorded but not acted out: the agent stops playing at once, so the
        /// component can see the end on the next frame.
        /// </summary>
        public void Stop(float fadeOutSeconds)
        {
            IsPlaying = false;
            Calls.Add($"stop {fadeOutSeconds}");
        }

        public void Pause(float fadeOutSeconds) => IsPlaying = false;

        public void Resume(float fadeInSeconds) => IsPlaying = true;

        /// <summary>
        /// Calls is kept, so a test can still read the history after the agent has been released.
        /// </summary>
        public void Reset()
        {
            IsPlaying = false;
            Asset = null;
        }

        /// <summary>
        /// Imitates a sound reaching its natural end, without the "stop" entry that a requested
        /// stop would add.
        /// </summary>
        public void End() => IsPlaying = false;
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the first
    /// GameObject is created.
    /// </summary>
    private readonly EngineHost _host = new();
    /// <summary>
    /// One byte per file is enough, because the recording agent stores the asset without decoding
    /// it.
    /// </summary>
    private readonly TempContent _content = new TempContent().Write("Music/1.snd", [1]).Write("Sounds/a.snd", [2]).Write("Sounds/b.snd", [3]);
    private readonly List<string> _events = new();
    /// <summary>
    /// Agents appear in the order the factory is called, so the indexes in the tests depend on the
    /// order in which groups are added.
    /// </summary>
    private readonly List<RecordingAgent> _agents = new();
    private readonly LooseFileAssetLoader _loader;
    private readonly SoundComponent _sound;

    public SoundComponentTests()
    {
        var root = new GameObject("Framework");
        var bus = root.AddComponent<EventComponent>();
        _sound = root.AddComponent<SoundComponent>();
        _loader = new LooseFileAssetLoader(_content.Root);
        _sound.AssetLoader = _loader;
        // Set before any test adds a group, so that the groups get recording agents.
        _sound.SoundAgentHelperFactory = _ =>
        {
            var agent = new RecordingAgent();
            _agents.Add(agent);
            return agent;
        };
        bus.Subscribe(PlaySoundSuccessEventArgs.EventId, (_, e) => _events.Add($"played {((PlaySoundSuccessEventArgs)e).SerialId} {((PlaySoundSuccessEventArgs)e).UserData}"));
        bus.Subscribe(PlaySoundFailureEventArgs.EventId, (_, e) =>
        {
            var f = (PlaySoundFailureEventArgs)e;
            _events.Add($"failed {f.SerialId} {f.ErrorCode}");
        });
    }

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Group_mute_and_volume_combine_with_the_sound_s_own_and_serial_ids_grow()
    {
        var music = _sound.AddSoundGroup("Music", volume: 0.5f);
        _sound.AddSoundGroup("Sound", soundAgentCount: 2);

        var first = _sound.PlaySound("Music/1.snd", "Music", 50, new PlaySoundParams { Loop = true, VolumeInSoundGroup = 0.8f, FadeInSeconds = 1f }, userData: "m");
        var second = _sound.PlaySound("Sounds/a.snd", "Sound", 70, new PlaySoundParams { SpatialBlend = 1f }, new Vector3(3, 0, 0));
        Assert.Equal((1, 2), (first, second));
        Assert.True(_sound.IsLoadingSound(first));
        _host.RunFrames(2);

        // The second entry ends in a space because that sound was played without user data.
        Assert.Equal(["played 1 m", "played 2 "], _events);
        var agent = _agents[0];
        // The group's 0.5 times the sound's own 0.8 gives 0.4; the tolerance of five decimals
        // absorbs float rounding.
        Assert.Equal(0.4f, agent.Volume, 5);
        Assert.True(agent.Loop);
        // This sound was given neither an entity nor a position, so playing is the one call
        // recorded.
        Assert.Equal(["play 1"], agent.Calls);
        Assert.Equal(1f, _agents[1].SpatialBlend);
        Assert.Contains("at 3", _agents[1].Calls);

        music.Mute = true;
        Assert.True(agent.Mute);
        music.Mute = false;
        music.Volume = 1f;
        Assert.False(agent.Mute);
        // Raising the group volume to 1 reaches a sound that is already playing: 1 * 0.8 = 0.8.
        Assert.Equal(0.8f, agent.Volume, 5);
        // Group volume is capped, so 3 is stored as 1.
        music.Volume = 3f;
        Assert.Equal(1f, music.Volume);

        Assert.True(_sound.StopSound(first, 1f));
        Assert.Equal("stop 1", agent.Calls[^1]);
        // Stopping and freeing are separate steps: the agent's serial id goes back to 0 during the
        // frame, after which the same id can no longer be stopped.
        _host.RunFrame();
        Assert.Equal(0, _sound.GetSoundGroup("Music")!.Agents[0].SerialId);
        Assert.False(_sound.StopSound(first));
    }

    [Fact]
    public void A_full_group_replaces_lower_priority_sounds_and_ignores_lower_ones()
    {
        _sound.AddSoundGroup("Sound", soundAgentCount: 1, avoidBeingReplacedBySamePriority: true);
        _sound.PlaySound("Sounds/a.snd", "Sound", 0, new PlaySoundParams { Priority = 5 });
        _host.RunFrames(2);
        // An equal priority loses to the playing sound because the group avoids same-priority
        // replacement; the 9 that follows beats 5 and takes the agent.
        _sound.PlaySound("Sounds/b.snd", "Sound", 0, new PlaySoundParams { Priority = 5 });
        _sound.PlaySound("Sounds/b.snd", "Sound", 0, new PlaySoundParams { Priority = 9 });
        _host.RunFrames(2);

        Assert.Equal(["played 1 ", "failed 2 IgnoredDueToLowPriority", "played 3 "], _events);
        // The ignored request had already used up serial id 2, so the replacement is number 3.
        Assert.Equal(3, _sound.GetSoundGroup("Sound")!.Agents[0].SerialId);
        Assert.Equal(1, _loader.LoadedAssetCount); // the replaced sound's asset was released
    }

    [Fact]
    public void Ended_sounds_release_their_asset_and_bad_input_is_reported()
    {
        _sound.AddSoundGroup("Sound");
        // A group without agents is accepted here, and the problem shows up as a failure event
        // when something is played in it.
        _sound.AddSoundGroup("Empty", soundAgentCount: 0);
        _sound.PlaySound("Sounds/a.snd", "Sound");
        var missing = _sound.PlaySound("Sounds/none.snd", "Sound");
        _sound.PlaySound("Sounds/b.snd", "Empty");
        var cancelled = _sound.PlaySound("Sounds/b.snd", "Sound");
        // The sound is stopped while still loading, which counts as success and leaves no event
        // for it in the list below.
        Assert.True(_sound.StopSound(cancelled));
        _host.RunFrames(2);

        Assert.Equal(["played 1 ", $"failed {missing} LoadAssetFailure", "failed 3 SoundGroupHasNoAgent"], _events);
        // An unknown group or serial id throws straight away, unlike a missing asset, which is
        // reported through the bus.
        Assert.Throws<FrameworkException>(() => _sound.PlaySound("Sounds/a.snd", "NoGroup"));
        Assert.Throws<FrameworkException>(() => _sound.PauseSound(99));
        // The one asset still held belongs to the sound playing from a.snd; the cancelled and
        // failed requests hold nothing.
        Assert.Equal(1, _loader.LoadedAssetCount);

        _agents[0].End();
        // The component notices the ended agent while running a frame, and that is when the asset
        // is unloaded.
        _host.RunFrame();
        Assert.Equal(0, _loader.LoadedAssetCount);
    }
}
