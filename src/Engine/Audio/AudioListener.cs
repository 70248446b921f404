using Engine.Core;

namespace Engine.Audio;

/// <summary>The ears of the scene (usually on the main camera); the volume and pause switch are world-wide.</summary>
public sealed class AudioListener : Behaviour
{
    public static float Volume
    {
        get => AudioSystem.For(World.Current).ListenerVolume;
        set => AudioSystem.For(World.Current).ListenerVolume = Math.Clamp(value, 0f, 1f);
    }

    public static bool Pause
    {
        get => AudioSystem.For(World.Current).ListenerPaused;
        set => AudioSystem.For(World.Current).ListenerPaused = value;
    }
}
