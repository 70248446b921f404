/*
 * Plays clips through raylib in two ways that share one device. Play gives a source its own music
 * stream over a native copy of the encoded clip, and Run has to be called each frame to refill
 * those streams and drop finished one-shots. PlayOneShot decodes a clip once, caches the sound by
 * clip id and starts a fresh alias per call, so a clip can overlap itself. Open readies the device
 * before it creates an instance, and Dispose releases streams, aliases and sounds before closing
 * it.
 */
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Sound through the native audio device: each playing source streams its clip (so it can start anywhere,
/// loop and change pitch), one-shots play as aliases of a decoded sound. Streams are fed once a frame, so the
/// device is also a frame system. <see cref="Open"/> falls back to silence where there is no device.
/// </summary>
public sealed unsafe class DesktopAudioDevice : IAudioDevice, IFrameSystem, IDisposable
{
    private readonly Dictionary<AudioSource, Stream> _streams = new();
    private readonly Dictionary<int, Sound> _decoded = new();
    private readonly List<Sound> _shots = new();
    /// <summary>
    /// Ids of clips already warned about, so a clip played repeatedly logs one warning; it does not
    /// block later attempts.
    /// </summary>
    private readonly HashSet<int> _unplayable = new();
    /// <summary>
    /// The volume last passed to UpdateParameters, kept because Play and PlayOneShot are not given
    /// one.
    /// </summary>
    private float _listenerVolume = 1f;
    private bool _disposed;

    private DesktopAudioDevice() { }

    /// <summary>The native device, or <see cref="SilentAudioDevice"/> (logged once) when none can be opened.</summary>
    public static IAudioDevice Open()
    {
        if (!AudioOutputProbe.HasOutput())
        {
            Log.Warning("No audio output device: no sound card under /dev/snd and no PulseAudio or PipeWire server; sound stays silent.");
            return SilentAudioDevice.Instance;
        }
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new DesktopAudioDevice();
        Log.Warning("No audio output device could be opened; sound stays silent.");
        return SilentAudioDevice.Instance;
    }

    public FrameStage Stage => FrameStage.Update;

    public int PlayingStreams => _streams.Count;

    public void Run(World world)
    {
        foreach (var stream in _streams.Values) Raylib.UpdateMusicStream(stream.Music);
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = _shots.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsSoundPlaying(_shots[i])) continue;
            Raylib.UnloadSoundAlias(_shots[i]);
            _shots.RemoveAt(i);
        }
    }

    public void Play(AudioSource source, float fromSeconds)
    {
        // A source has at most one stream, and the old one ends even when the new clip turns out
        // to be unplayable.
        Stop(source);
        if (source.Clip is not { } clip || !TryEncoded(clip, out var data, out var fileType)) return;
        // The stream goes on reading these bytes while it plays, so they are copied to memory the
        // garbage collector cannot move; Release frees them.
        var copy = (byte*)NativeMemory.Alloc((nuint)data.Length);
        data.CopyTo(new Span<byte>(copy, data.Length));
        Music music;
        fixed (byte* type = fileType) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, copy, data.Length);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(copy);
            Unplayable(clip, "the audio decoder refused it");
            return;
        }
        var stream = new Stream(music, copy);
        _streams[source] = stream;
        Apply(source, stream);
        Raylib.PlayMusicStream(music);
        if (fromSeconds > 0) Raylib.SeekMusicStream(music, fromSeconds);
    }

    public void Pause(AudioSource source)
    {
        if (_streams.TryGetValue(source, out var s)) Raylib.PauseMusicStream(s.Music);
    }

    public void Resume(AudioSource source)
    {
        if (_streams.TryGetValue(source, out var s)) Raylib.ResumeMusicStream(s.Music);
    }

    public void Stop(AudioSource source)
    {
        if (!_streams.Remove(source, out var s)) return;
        Release(s);
    }

    public void UpdateParameters(AudioSource source, float listenerVolume)
    {
        _listenerVolume = listenerVolume;
        if (_streams.TryGetValue(source, out var s)) Apply(source, s);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (!_decoded.TryGetValue(clip.InstanceId, out var sound))
        {
            if (!TryEncoded(clip, out var data, out var fileType)) return;
            Wave wave;
            // Pinning for the call is enough here, because the wave is decoded in full into memory
            // of its own.
            fixed (byte* type = fileType)
            fixed (byte* bytes = data)
                wave = Raylib.LoadWaveFromMemory((sbyte*)type, bytes, data.Length);
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            if (!Raylib.IsSoundValid(sound))
            {
                Unplayable(clip, "the audio decoder refused it");
                return;
            }
            _decoded[clip.InstanceId] = sound;
        }
        // An alias shares the cached sound's samples but has its own volume, pitch and playback.
        var shot = Raylib.LoadSoundAlias(sound);
        // Set once at the start, so later volume changes do not reach a running shot. Volume 0.8
        // with scale 1.5 and listener 1 gives 1.2, clamped to 1.
        Raylib.SetSoundVolume(shot, source.Mute ? 0f : Math.Clamp(source.Volume * volumeScale * _listenerVolume, 0f, 1f));
        Raylib.SetSoundPitch(shot, Math.Max(0.01f, source.Pitch));
        Raylib.PlaySound(shot);
        _shots.Add(shot);
    }

    private void Apply(AudioSource source, Stream stream)
    {
        // Music is a struct, so the property hands out a copy; without storing it back, Run would
        // keep updating the stream with the old loop flag.
        var music = stream.Music;
        music.Looping = source.Loop;
        stream.Music = music;
        Raylib.SetMusicVolume(music, source.Mute ? 0f : Math.Clamp(source.Volume * _listenerVolume, 0f, 1f));
        Raylib.SetMusicPitch(music, Math.Max(0.01f, source.Pitch));
    }

    private bool TryEncoded(AudioClip clip, out byte[] data, out byte[] fileType)
    {
        data = clip.Data ?? [];
        // The native loader takes the file extension as a C string, hence the closing zero byte;
        // an empty array marks a format that cannot be played.
        fileType = clip.Format switch
        {
            AudioFormat.Wav => ".wav\0"u8.ToArray(),
            AudioFormat.Ogg => ".ogg\0"u8.ToArray(),
            _ => [],
        };
        if (clip.Data is not null && fileType.Length > 0) return true;
        Unplayable(clip, "it has no WAV or Ogg data");
        return false;
    }

    private void Unplayable(AudioClip clip, string why)
    {
        if (_unplayable.Add(clip.InstanceId)) Log.Warning($"Audio clip '{clip.Name}' cannot be played: {why}.");
    }

    private static void Release(Stream s)
    {
        Raylib.StopMusicStream(s.Music);
        Raylib.UnloadMusicStream(s.Music);
        // Freed last, since the stream may read the data until it is unloaded.
        NativeMemory.Free(s.Data);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var s in _streams.Values) Release(s);
        _streams.Clear();
        // Aliases go before the sounds whose samples they borrow.
        foreach (var shot in _shots) Raylib.UnloadSoundAlias(shot);
        _shots.Clear();
        foreach (var sound in _decoded.Values) Raylib.UnloadSound(sound);
        _decoded.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Stream(Music music, byte* data)
    {
        public Music Music { get; set; } = music;

        public byte* Data { get; } = data;
    }
}
