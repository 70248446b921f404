namespace Engine.Desktop.Audio;

/// <summary>
/// Whether a sound output can exist here, checked before the audio library tries every back end (and, on a
/// machine without any, writes dozens of lines of errors to standard error). On Linux: a sound card under
/// /dev/snd, or a PulseAudio or PipeWire server; elsewhere the system always has an audio service.
/// </summary>
public static class AudioOutputProbe
{
    public static bool HasOutput() =>
        !OperatingSystem.IsLinux()
        || HasOutput("/dev/snd", Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), Environment.GetEnvironmentVariable("PULSE_SERVER"));

    public static bool HasOutput(string soundDevices, string? runtimeFolder, string? pulseServer)
    {
        if (!string.IsNullOrEmpty(pulseServer)) return true;
        if (Directory.Exists(soundDevices) && Directory.EnumerateFileSystemEntries(soundDevices, "pcm*").Any()) return true;
        return !string.IsNullOrEmpty(runtimeFolder)
            && (File.Exists(Path.Combine(runtimeFolder, "pulse", "native")) || File.Exists(Path.Combine(runtimeFolder, "pipewire-0")));
    }
}
