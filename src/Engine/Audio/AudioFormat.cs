namespace Engine.Audio;

public enum AudioFormat
{
    /// <summary>Samples made in memory (no encoded data).</summary>
    Pcm,
    Wav,
    Ogg,
}
