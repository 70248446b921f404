/*
 * Drives one engine audio source as a voice, adding fades and position following. The source's
 * volume is the product of _volume, set by the caller, and _fade, moved by fades. Play, Stop,
 * Pause and Resume set up a fade through StartFade; Update advances it and at its end runs the
 * pending action, such as the real stop. LateUpdate copies the position of the binding entity.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Framework.Entities;

namespace Framework.Sound;

/// <summary>
/// A sound agent over an engine <see cref="AudioSource"/> on its own node: it plays <see cref="AudioClip"/> assets,
/// fades in and out over real time, and follows its binding entity. A sound fading out still counts as playing.
/// </summary>
public sealed class AudioSourceSoundAgentHelper : Behaviour, ISoundAgentHelper
{
    private AudioSource? _source;
    private Entity? _bindingEntity;
    private float _volume = 1f;
    private float _fade = 1f;
    private float _fadeFrom;
    private float _fadeTo = 1f;
    /// <summary>
    /// Zero means that no fade is running, and Update then returns at once.
    /// </summary>
    private float _fadeDuration;
    private float _fadeElapsed;
    /// <summary>
    /// What to do when the fade ends. A new fade replaces it, so a Resume during a fading pause
    /// cancels that pause.
    /// </summary>
    private Action? _afterFade;

    /// <summary>
    /// Found or added on first use, so the members work even before Awake has run.
    /// </summary>
    public AudioSource Source => _source ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    public bool IsPlaying => Source.IsPlaying;

    public float Length => Source.Clip?.Length ?? 0f;

    public float Time
    {
        get => Source.Time;
        set => Source.Time = value;
    }

    public bool Mute
    {
        get => Source.Mute;
        set => Source.Mute = value;
    }

    public bool Loop
    {
        get => Source.Loop;
        set => Source.Loop = value;
    }

    /// <summary>The framework's priority within the group (higher wins); the engine source keeps its own.</summary>
    public int Priority { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public float Pitch
    {
        get => Source.Pitch;
        set => Source.Pitch = value;
    }

    /// <summary>Kept for devices that pan; the engine source has no pan of its own.</summary>
    public float PanStereo { get; set; }

    public float SpatialBlend
    {
        get => Source.SpatialBlend;
        set => Source.SpatialBlend = value;
    }

    /// <summary>Kept for devices that attenuate by distance.</summary>
    public float MaxDistance { get; set; } = 100f;

    public bool SetSoundAsset(object soundAsset)
    {
        // A refused asset leaves the current clip in place.
        if (soundAsset is not AudioClip clip) return false;
        Source.Clip = clip;
        return true;
    }

    public void SetBindingEntity(Entity? bindingEntity)
    {
        _bindingEntity = bindingEntity;
        // Moves at once instead of waiting for the next LateUpdate.
        FollowBindingEntity();
    }

    public void SetWorldPosition(Vector3 worldPosition)
    {
        // Following must end here, or LateUpdate would overwrite the fixed position.
        _bindingEntity = null;
        Transform.Position = worldPosition;
    }

    public void Play(float fadeInSeconds)
    {
        // The start position is read before Play and put back after it, so it holds even if
        // starting the source rewinds it.
        var start = Source.Time;
        Source.Play();
        if (start > 0f) Source.Time = start;
        StartFade(fadeInSeconds > 0f ? 0f : 1f, 1f, fadeInSeconds, null);
    }

    public void Stop(float fadeOutSeconds)
    {
        // Starts from the current factor: a stop during a fade-in that has reached 0.4 falls from
        // 0.4 without a jump. The source keeps playing until Update ends the fade.
        if (fadeOutSeconds > 0f && Source.IsPlaying) StartFade(_fade, 0f, fadeOutSeconds, Source.Stop);
        else
        {
            // Drops the pending action of an earlier fade, so that Update does not run it later.
            _afterFade = null;
            Source.Stop();
        }
    }

    public void Pause(float fadeOutSeconds)
    {
        if (fadeOutSeconds > 0f && Source.IsPlaying) StartFade(_fade, 0f, fadeOutSeconds, Source.Pause);
        else
        {
            _afterFade = null;
            Source.Pause();
        }
    }

    public void Resume(float fadeInSeconds)
    {
        Source.UnPause();
        // After a faded pause _fade is 0, so the sound climbs from silence; without a fade time it
        // returns to full volume at once.
        StartFade(fadeInSeconds > 0f ? _fade : 1f, 1f, fadeInSeconds, null);
    }

    public void Reset()
    {
        Source.Stop();
        Source.Clip = null;
        _bindingEntity = null;
        _afterFade = null;
        // Ends a running fade and restores the full factor, or a voice reset after a fade-out
        // would stay silent.
        _fadeDuration = 0f;
        _fade = 1f;
        ApplyVolume();
    }

    protected override void Awake() => Source.PlayOnAwake = false;

    protected override void Update()
    {
        if (_fadeDuration <= 0f) return;
        // Unscaled time, so slowing or stopping the game clock does not hold up a fade.
        _fadeElapsed += GameObject.World.Time.UnscaledDeltaTime;
        var t = Math.Min(_fadeElapsed / _fadeDuration, 1f);
        // For a fade from 1 to 0 over 2 seconds, 0.5 seconds in, t is 0.25 and the factor 0.75.
        _fade = _fadeFrom + (_fadeTo - _fadeFrom) * t;
        ApplyVolume();
        if (t < 1f) return;
        _fadeDuration = 0f;
        var after = _afterFade;
        // Cleared before the call, so an action that starts a new fade would not have its own
        // follow-up erased.
        _afterFade = null;
        after?.Invoke();
    }

    protected override void LateUpdate() => FollowBindingEntity();

    private void StartFade(float from, float to, float duration, Action? after)
    {
        _fadeFrom = from;
        _fadeTo = to;
        _fadeElapsed = 0f;
        _fadeDuration = Math.Max(duration, 0f);
        _afterFade = after;
        // Without a duration the factor jumps to its target, and the action runs below instead of
        // in Update.
        _fade = _fadeDuration > 0f ? from : to;
        ApplyVolume();
        if (_fadeDuration > 0f) return;
        _afterFade = null;
        after?.Invoke();
    }

    private void ApplyVolume() => Source.Volume = _volume * _fade;

    private void FollowBindingEntity()
    {
        if (_bindingEntity == null) return;
        if (!_bindingEntity.IsAlive)
        {
            // The source stays at the last position of an entity that is gone.
            _bindingEntity = null;
            return;
        }
        Transform.Position = _bindingEntity.Transform.Position;
    }
}
