using Engine.Core;
using Engine.Serialization;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// Plays one authored clip asset (a timeline) on its node: the clip's curves animate the node and its children by
/// path, its events fire as the playhead passes them. A looping clip plays until stopped; any other clip holds its
/// last pose at the end and stops.
/// </summary>
public sealed class PlayableDirector : Behaviour, IAnimated
{
    private readonly ClipBindingCache _bindings = new();
    private AnimationClip? _asset;
    private bool _started;

    /// <summary>The timeline played.</summary>
    [Serialized]
    public AnimationClip? PlayableAsset
    {
        get => _asset;
        set
        {
            if (ReferenceEquals(_asset, value)) return;
            _asset = value;
            _bindings.Clear();
            Stop();
        }
    }

    /// <summary>Starts playing when the node is enabled.</summary>
    [Serialized]
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Plays on unscaled time.</summary>
    [Serialized]
    public bool IgnoreTimeScale { get; set; }

    /// <summary>The playhead in seconds (not wrapped for a looping clip).</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    public float Duration => _asset?.Length ?? 0f;

    /// <summary>Raised when a non-looping timeline reaches its end, or when it is stopped while playing.</summary>
    public event Action<PlayableDirector>? Stopped;

    /// <summary>Plays the timeline from the start (from where it was paused after <see cref="Pause"/>); false without one.</summary>
    public bool Play()
    {
        if (_asset == null) return false;
        if (!IsPlaying && !_started) Time = 0;
        IsPlaying = true;
        return true;
    }

    /// <summary>Holds the playhead where it is; <see cref="Play"/> goes on from there.</summary>
    public void Pause()
    {
        IsPlaying = false;
    }

    /// <summary>Stops and rewinds; the pose stays where the last sample left it.</summary>
    public void Stop()
    {
        var wasPlaying = IsPlaying;
        IsPlaying = false;
        _started = false;
        Time = 0;
        if (wasPlaying) Stopped?.Invoke(this);
    }

    /// <summary>Applies the timeline's pose at <paramref name="time"/> without playing.</summary>
    public void Evaluate(float time)
    {
        if (_asset == null) return;
        Time = time;
        _bindings.Get(GameObject, _asset).Sample(_asset.WrapTime(time));
    }

    /// <summary>Moves the playhead by <paramref name="deltaTime"/> seconds, samples the pose and fires the events passed.</summary>
    public void Advance(float deltaTime)
    {
        if (!IsPlaying || _asset is not { } clip) return;
        var from = Time;
        Time += deltaTime;
        var end = !clip.IsLooping && Time >= clip.Length;
        if (end) Time = clip.Length;
        _bindings.Get(GameObject, clip).Sample(clip.WrapTime(Time));
        ClipEvents.Fire(GameObject, clip, from, Time, !_started);
        _started = true;
        if (end && IsPlaying && ReferenceEquals(_asset, clip)) Stop();
    }

    void IAnimated.Tick(TimeState time)
    {
        if (IsActiveAndEnabled) Advance(IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    protected internal override void OnEnable()
    {
        AnimationSystem.For(GameObject.World).Register(this);
        if (PlayOnAwake && !IsPlaying) Play();
    }

    protected internal override void OnDisable() => AnimationSystem.For(GameObject.World).Unregister(this);
}
