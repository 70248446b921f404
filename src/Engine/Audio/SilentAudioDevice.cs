namespace Engine.Audio;

/// <summary>The device of a machine without sound output (tests, headless runs): it plays nothing.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public static SilentAudioDevice Instance { get; } = new();

    public void Play(AudioSource source, float fromSeconds) { }

    public void Pause(AudioSource source) { }

    public void Resume(AudioSource source) { }

    public void Stop(AudioSource source) { }

    public void UpdateParameters(AudioSource source, float listenerVolume) { }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) { }
}
