namespace Engine.Audio;

/// <summary>
/// The port sound output goes through. The engine keeps every source's clock itself (real time × pitch), so
/// playback state never depends on the device; the device only makes the sound.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Starts (or restarts) the source's clip at <paramref name="fromSeconds"/>.</summary>
    void Play(AudioSource source, float fromSeconds);

    void Pause(AudioSource source);

    void Resume(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Volume, pitch, mute, loop or spatial blend of a playing source may have changed.</summary>
    void UpdateParameters(AudioSource source, float listenerVolume);

    /// <summary>Plays a clip once over the source's settings, independently of its own clip.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);
}
