using Engine.Core;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// The legacy clip player: named clips, one playing at a time. A clip played once stops at its end (keeping the
/// last pose); looping and clamp-forever clips play until stopped.
/// </summary>
public sealed class Animation : Behaviour, IAnimated
{
    private readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    private readonly ClipBindingCache _bindings = new();
    private AnimationState? _playing;

    /// <summary>The default clip (played by <see cref="Play()"/> and on enable when <see cref="PlayAutomatically"/>).</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public bool IsPlaying => _playing != null;

    public int ClipCount => _states.Count;

    public IEnumerable<AnimationState> States => _states.Values;

    public AnimationState? this[string name] => _states.GetValueOrDefault(name);

    public void AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        _states[name] = new AnimationState(name, clip);
        Clip ??= clip;
    }

    public void RemoveClip(string name)
    {
        if (_states.Remove(name, out var s) && ReferenceEquals(s, _playing)) _playing = null;
    }

    public bool IsPlayingClip(string name) => _playing?.Name == name;

    /// <summary>Plays the default clip from the start; false when there is none.</summary>
    public bool Play()
    {
        if (Clip == null) return false;
        var state = _states.Values.FirstOrDefault(s => ReferenceEquals(s.Clip, Clip));
        if (state == null) AddClip(Clip);
        return Play(state?.Name ?? Clip.Name);
    }

    /// <summary>Plays a clip by name from the start; an unknown name logs a warning and returns false.</summary>
    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            Log.Warning($"Animation on '{Name}': no clip named '{name}'.");
            return false;
        }
        if (_playing != null) _playing.Enabled = false;
        state.Time = 0;
        state.Started = false;
        state.Enabled = true;
        _playing = state;
        return true;
    }

    public bool CrossFade(string name) => Play(name);

    public void Stop()
    {
        if (_playing != null) _playing.Enabled = false;
        _playing = null;
    }

    public void Stop(string name)
    {
        if (_playing?.Name == name) Stop();
    }

    /// <summary>Applies the playing clip's pose at its current time.</summary>
    public void Sample()
    {
        if (_playing is { } s) _bindings.Get(GameObject, s.Clip).Sample(WrapTime(s));
    }

    /// <summary>Advances the playing clip by <paramref name="deltaTime"/> seconds and samples it.</summary>
    public void Advance(float deltaTime)
    {
        if (_playing is not { } s) return;
        var from = s.Time;
        s.Time += deltaTime * s.Speed;
        _bindings.Get(GameObject, s.Clip).Sample(WrapTime(s));
        ClipEvents.Fire(GameObject, s.Clip, from, s.Time, !s.Started);
        s.Started = true;
        if (s.WrapMode == WrapMode.Once && s.Time >= s.Length && ReferenceEquals(_playing, s))
        {
            s.Enabled = false;
            _playing = null;
        }
    }

    private static float WrapTime(AnimationState s) => AnimationClip.WrapTime(s.Time, s.Length, s.WrapMode);

    void IAnimated.Tick(TimeState time)
    {
        if (IsActiveAndEnabled) Advance((float)time.DeltaTime);
    }

    protected internal override void OnEnable()
    {
        AnimationSystem.For(GameObject.World).Register(this);
        if (PlayAutomatically && _playing == null && Clip != null) Play();
    }

    protected internal override void OnDisable() => AnimationSystem.For(GameObject.World).Unregister(this);
}
