/*
 * Stands in for a real voice by storing what it is given, with IsPlaying as its only playback
 * state. Fade times are ignored and no time passes, so a sound ends only through Stop, Pause or
 * Reset.
 */
using System.Numerics;
using Framework.Entities;

namespace Framework.Sound;

/// <summary>A sound agent without audio output (headless runs): it keeps its settings and plays until stopped.</summary>
public sealed class SilentSoundAgentHelper : ISoundAgentHelper
{
    public bool IsPlaying { get; private set; }

    public float Length => 0f;

    public float Time { get; set; }

    public bool Mute { get; set; }

    public bool Loop { get; set; }

    public int Priority { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public float PanStereo { get; set; }

    public float SpatialBlend { get; set; }

    public float MaxDistance { get; set; } = 100f;

    public object? SoundAsset { get; private set; }

    public Entity? BindingEntity { get; private set; }

    public Vector3 WorldPosition { get; private set; }

    public bool SetSoundAsset(object soundAsset)
    {
        SoundAsset = soundAsset;
        // Accepts any asset, so a sound is not refused for its type.
        return true;
    }

    public void SetBindingEntity(Entity? bindingEntity) => BindingEntity = bindingEntity;

    public void SetWorldPosition(Vector3 worldPosition) => WorldPosition = worldPosition;

    /// <summary>
    /// Without an asset it stays idle.
    /// </summary>
    public void Play(float fadeInSeconds) => IsPlaying = SoundAsset != null;

    public void Stop(float fadeOutSeconds) => IsPlaying = false;

    public void Pause(float fadeOutSeconds) => IsPlaying = false;

    public void Resume(float fadeInSeconds) => IsPlaying = SoundAsset != null;

    /// <summary>
    /// Volume, pitch and the other settings stay as they were; SoundAgent.Take sets them anew for
    /// the next sound.
    /// </summary>
    public void Reset()
    {
        IsPlaying = false;
        SoundAsset = null;
        BindingEntity = null;
        Time = 0f;
    }
}
