using Engine.Core;
using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// Keeps the clock of every playing source of a world in real (unscaled) time and ends sources whose clip is
/// over; forwards starts, stops and parameter changes to the <see cref="Device"/>.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> _playing = new();
    private readonly List<AudioSource> _snapshot = new();
    private IAudioDevice _device = SilentAudioDevice.Instance;

    public FrameStage Stage => FrameStage.Update;

    public static AudioSystem For(World world)
    {
        if (world.GetSystem<AudioSystem>() is { } s) return s;
        s = new AudioSystem();
        world.AddSystem(s);
        return s;
    }

    public IAudioDevice Device
    {
        get => _device;
        set => _device = value ?? SilentAudioDevice.Instance;
    }

    /// <summary>Master volume 0..1 applied over every source.</summary>
    public float ListenerVolume { get; set; } = 1f;

    /// <summary>While set, no source advances (and the device is paused).</summary>
    public bool ListenerPaused { get; set; }

    public int PlayingCount => _playing.Count;

    internal void Track(AudioSource s)
    {
        if (!_playing.Contains(s)) _playing.Add(s);
    }

    internal void Untrack(AudioSource s) => _playing.Remove(s);

    public void Run(World world)
    {
        if (ListenerPaused) return;
        var dt = (float)world.Time.UnscaledDeltaTime;
        _snapshot.Clear();
        _snapshot.AddRange(_playing);
        foreach (var s in _snapshot)
        {
            try
            {
                s.Advance(dt);
                if (s.IsPlaying) Device.UpdateParameters(s, ListenerVolume);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
