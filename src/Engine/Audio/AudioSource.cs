using Engine.Core;
using Engine.Logging;

namespace Engine.Audio;

/// <summary>
/// Plays a clip on its node. Its clock runs in real time × <see cref="Pitch"/>: a clip that does not loop stops
/// when its length is reached (<see cref="IsPlaying"/> turns false), whether or not a device makes any sound.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _spatialBlend;
    private int _priority = 128;
    private float _time;
    private float _delay;
    private readonly List<(AudioClip Clip, float Left)> _oneShots = new();

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate; 1 is normal, negative values are treated as 0 by the clock.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>0 = flat 2D, 1 = fully positional.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0 (highest) to 256 (lowest).</summary>
    public int Priority
    {
        get => _priority;
        set => _priority = Math.Clamp(value, 0, 256);
    }

    /// <summary>Name of the mixer group the device routes the source to.</summary>
    public string OutputGroup { get; set; } = string.Empty;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Position in the clip in seconds; setting it seeks.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Clip == null ? 0 : Math.Clamp(value, 0, Clip.Length);
            if (IsPlaying) Device.Play(this, _time);
        }
    }

    public int TimeSamples => Clip == null ? 0 : (int)(_time * Clip.Frequency);

    private AudioSystem System => AudioSystem.For(GameObject.World);

    private IAudioDevice Device => System.Device;

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the clip from the beginning after <paramref name="delaySeconds"/> of real time.</summary>
    public void PlayDelayed(float delaySeconds)
    {
        if (Clip == null)
        {
            Log.Warning($"AudioSource on '{Name}' has no clip to play.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"AudioSource on '{Name}' cannot play while disabled or inactive.");
            return;
        }
        _time = 0;
        _delay = Math.Max(0, delaySeconds);
        IsPlaying = true;
        IsPaused = false;
        System.Track(this);
        if (_delay <= 0) Device.Play(this, 0);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        _oneShots.Add((clip, clip.Length));
        System.Track(this);
        Device.PlayOneShot(this, clip, volumeScale);
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
        Device.Pause(this);
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        IsPlaying = true;
        System.Track(this);
        if (_delay <= 0) Device.Resume(this);
    }

    public void Stop()
    {
        var wasActive = IsPlaying || IsPaused;
        IsPlaying = false;
        IsPaused = false;
        _time = 0;
        _delay = 0;
        _oneShots.Clear();
        if (GameObject.World.GetSystem<AudioSystem>() is { } system) system.Untrack(this);
        if (wasActive) Device.Stop(this);
    }

    internal void Advance(float realSeconds)
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var left = _oneShots[i].Left - realSeconds * Math.Max(0, Pitch);
            if (left <= 0) _oneShots.RemoveAt(i);
            else _oneShots[i] = (_oneShots[i].Clip, left);
        }
        if (IsPlaying && Clip != null)
        {
            if (_delay > 0)
            {
                _delay -= realSeconds;
                if (_delay > 0) return;
                realSeconds = -_delay;
                _delay = 0;
                Device.Play(this, 0);
            }
            _time += realSeconds * Math.Max(0, Pitch);
            var length = Clip.Length;
            if (_time >= length)
            {
                if (Loop && length > 0)
                {
                    _time %= length;
                }
                else
                {
                    IsPlaying = false;
                    _time = 0;
                    Device.Stop(this);
                }
            }
        }
        if (!IsPlaying && !IsPaused && _oneShots.Count == 0) System.Untrack(this);
    }

    /// <summary>With <see cref="PlayOnAwake"/>, every enable starts the clip.</summary>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable()
    {
        if (IsPlaying || IsPaused || _oneShots.Count > 0) Stop();
    }
}
