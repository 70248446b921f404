using System.Numerics;
using Framework.Entities;

namespace Framework.Sound;

/// <summary>
/// One voice of a sound group, implemented over the engine's audio (an audio source): it plays one sound asset
/// at a time. Volume and mute are the effective values the framework computes from the group and the sound.
/// </summary>
public interface ISoundAgentHelper
{
    bool IsPlaying { get; }

    /// <summary>Length of the current sound in seconds; 0 when unknown.</summary>
    float Length { get; }

    float Time { get; set; }

    bool Mute { get; set; }

    bool Loop { get; set; }

    int Priority { get; set; }

    float Volume { get; set; }

    float Pitch { get; set; }

    float PanStereo { get; set; }

    /// <summary>0 plays flat (2D), 1 fully positional (3D).</summary>
    float SpatialBlend { get; set; }

    float MaxDistance { get; set; }

    /// <summary>Takes the loaded sound asset; false when it is not something this helper can play.</summary>
    bool SetSoundAsset(object soundAsset);

    /// <summary>Follows the entity's position while playing; null to stop following.</summary>
    void SetBindingEntity(Entity? bindingEntity);

    void SetWorldPosition(Vector3 worldPosition);

    void Play(float fadeInSeconds);

    void Stop(float fadeOutSeconds);

    void Pause(float fadeOutSeconds);

    void Resume(float fadeInSeconds);

    /// <summary>Stops and forgets the current sound asset.</summary>
    void Reset();
}
