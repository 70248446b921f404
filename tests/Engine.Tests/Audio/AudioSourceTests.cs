/*
 * Tests audio playback on a simulated clock and the reading of clip lengths from file headers. The
 * playback tests install a device in the host's audio system, start sources and run frames of
 * 0.0625 s, then compare the source's own time and playing flag with the calls the device
 * received. Neither device reports progress, so the end of a clip has to come from the source's
 * clock. The header tests build small WAV and Ogg files in memory and damage chosen bytes.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const double Step = 0.0625;
    private readonly EngineHost _host = new();
    private readonly RecordingDevice _device = new();

    /// <summary>
    /// The device belongs to the host's world and is set before any test body runs, so it sees the
    /// first Play of every source.
    /// </summary>
    public AudioSourceTests() => AudioSystem.For(_host.World).Device = _device;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Keeps calls as text in order, so a test can assert the exact sequence, with the start
    /// position in seconds after the clip name.
    /// </summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        public List<string> Calls { get; } = new();
        public void Play(AudioSource source, float fromSeconds) => Calls.Add($"play {source.Clip!.Name} {fromSeconds}");
        public void Pause(AudioSource source) => Calls.Add("pause");
        public void Resume(AudioSource source) => Calls.Add("resume");
        public void Stop(AudioSource source) => Calls.Add("stop");
        /// <summary>
        /// Left unrecorded so that parameter updates do not turn up in the asserted call lists.
        /// </summary>
        public void UpdateParameters(AudioSource source, float listenerVolume) { }
        public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => Calls.Add($"oneshot {clip.Name}");
    }

    /// <summary>
    /// The component is added before PlayOnAwake and the clip are set, so creation alone does not
    /// start this clip; a test must call Play or enable the source again.
    /// </summary>
    private static AudioSource Source(float clipSeconds, bool playOnAwake = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = new AudioClip("clip", clipSeconds);
        return source;
    }

    [Fact]
    public void Playing_ends_when_the_clip_would_without_a_device()
    {
        AudioSystem.For(_host.World).Device = SilentAudioDevice.Instance;
        var source = Source(0.5f);
        source.Play();

        _host.RunFrames(7, Step);
        Assert.True(source.IsPlaying);
        // Seven frames are 7 x 0.0625 = 0.4375 s, one frame short of the end.
        Assert.Equal(0.4375f, source.Time, 4);

        _host.RunFrames(1, Step);
        Assert.False(source.IsPlaying);
        // Reaching the end rewinds the source to 0 rather than leaving it at the clip length.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Clock_runs_in_real_time_times_pitch_and_ignores_time_scale()
    {
        var source = Source(1f);
        source.Pitch = 2f;
        _host.World.Time.TimeScale = 0f;
        source.Play();

        _host.RunFrames(8, Step); // 0.5 s of real time at double speed

        // 0.5 s at pitch 2 covers the whole 1 s clip even with game time frozen, and the device is
        // told to stop.
        Assert.False(source.IsPlaying);
        Assert.Equal(["play clip 0", "stop"], _device.Calls);
    }

    [Fact]
    public void Loop_pause_and_delayed_play()
    {
        var looping = Source(0.25f);
        looping.Loop = true;
        looping.Play();
        _host.RunFrames(5, Step);
        Assert.True(looping.IsPlaying);
        // Five frames make 0.3125 s, which wraps past the 0.25 s clip to 0.0625.
        Assert.Equal(0.0625f, looping.Time, 4);

        looping.Pause();
        _host.RunFrames(4, Step);
        Assert.Equal(0.0625f, looping.Time, 4);
        // A paused source reports that it is not playing but keeps its position, and UnPause
        // carries on from there.
        Assert.False(looping.IsPlaying);
        looping.UnPause();
        Assert.True(looping.IsPlaying);

        var delayed = Source(0.25f);
        delayed.PlayDelayed(0.125f);
        _host.RunFrames(1, Step);
        // The delay does not count as playing time, so the position stays at 0 while the source
        // waits.
        Assert.Equal(0f, delayed.Time);
        Assert.Equal(1, _device.Calls.Count(c => c == "play clip 0")); // only the looping source has started
        _host.RunFrames(3, Step); // starts once 0.125 s have passed, then runs two frames
        Assert.Equal(0.125f, delayed.Time, 4);
        // The looping source adds no second entry: neither its wrap nor UnPause issues a new play
        // call.
        Assert.Equal(2, _device.Calls.Count(c => c == "play clip 0"));
    }

    [Fact]
    public void Play_on_awake_disable_stop_and_listener_pause()
    {
        var source = Source(1f, playOnAwake: true);
        // Toggling is needed because PlayOnAwake was set after the component had already been
        // enabled.
        source.Enabled = false;
        source.Enabled = true; // every enable starts the clip
        Assert.True(source.IsPlaying);

        // The listener pause is static and outlives this test's host, so it must be set back to
        // false below.
        AudioListener.Pause = true;
        _host.RunFrames(4, Step);
        // The source's clock stands still while the listener is paused.
        Assert.Equal(0f, source.Time);
        AudioListener.Pause = false;

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal("stop", _device.Calls[^1]);

        var idle = Source(1f);
        idle.Clip = null;
        // With no clip, Play does nothing and does not throw.
        idle.Play();
        Assert.False(idle.IsPlaying);
    }

    [Fact]
    public void Clip_lengths_come_from_wav_and_ogg_headers()
    {
        var wav = Wav(sampleRate: 8000, channels: 2, frames: 4000);
        var clip = AudioClip.FromFile("beep", wav);
        // 4000 frames at 8000 per second are 0.5 s. A frame holds one sample for each channel, so
        // stereo does not double the length.
        Assert.Equal((0.5f, 8000, 2, AudioFormat.Wav), (clip.Length, clip.Frequency, clip.Channels, clip.Format));

        var ogg = Ogg(sampleRate: 22050, totalSamples: 44100);
        var music = AudioClip.FromFile("music", ogg);
        // The length is the last page's sample position over the sample rate: 44100 / 22050 = 2 s.
        Assert.Equal((2f, 22050, AudioFormat.Ogg), (music.Length, music.Frequency, music.Format));

        Assert.Throws<FormatException>(() => AudioClip.FromFile("junk", Encoding.ASCII.GetBytes("not audio at all")));
        // Thirty bytes end inside the format chunk, whose body spans bytes 20 to 35.
        Assert.Throws<FormatException>(() => AudioClip.FromFile("cut", wav[..30]));
    }

    /// <summary>
    /// Offset 34 holds the bits per sample and offset 16 the size of the format chunk. The large
    /// size overflows an int once the 20 bytes before the chunk body are added to it.
    /// </summary>
    [Theory]
    [InlineData(34, 0)] // no sample size
    [InlineData(16, 0x7FFFFFF0)] // format chunk size runs far past the file
    [InlineData(16, -1)] // negative chunk size
    public void Malformed_wav_headers_are_format_errors(int offset, int value)
    {
        var wav = Wav(sampleRate: 8000, channels: 2, frames: 10);
        // The sample size is a 16-bit field; a 32-bit write here would also overwrite the start of
        // the data chunk's tag.
        if (offset == 34) BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(offset), (short)value);
        else BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(offset), value);
        Assert.Throws<FormatException>(() => AudioClip.FromFile("bad", wav));
    }

    [Fact]
    public void Samples_narrower_than_a_byte_take_a_whole_byte()
    {
        var wav = Wav(sampleRate: 8000, channels: 1, frames: 8); // 16 data bytes
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), 4);
        // At 4 bits, each sample still counts as one byte, so 16 data bytes are 16 mono samples
        // and last 16 / 8000 s.
        Assert.Equal(16f / 8000, AudioClip.FromFile("nibbles", wav).Length);
    }

    /// <summary>
    /// Builds a 44-byte header and silent 16-bit PCM data. Other tests patch this array by offset,
    /// so the field order and sizes must not change.
    /// </summary>
    private static byte[] Wav(int sampleRate, int channels, int frames)
    {
        var data = frames * channels * 2;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF")); w.Write(36 + data); w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt ")); w.Write(16); w.Write((short)1); w.Write((short)channels);
        w.Write(sampleRate); w.Write(sampleRate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data")); w.Write(data); w.Write(new byte[data]);
        return ms.ToArray();
    }

    /// <summary>
    /// Two pages suffice: the first carries the Vorbis identification header with the sample rate,
    /// the second the total sample count as its granule position.
    /// </summary>
    private static byte[] Ogg(int sampleRate, long totalSamples)
    {
        static byte[] Page(long granule, byte[] packet)
        {
            var page = new List<byte>();
            page.AddRange(Encoding.ASCII.GetBytes("OggS"));
            page.Add(0); page.Add(0);
            page.AddRange(BitConverter.GetBytes(granule));
            page.AddRange(new byte[12]); // serial, sequence, checksum
            page.Add(1);
            // The packet is written as one segment with a one-byte length, so it must stay under
            // 255 bytes.
            page.Add((byte)packet.Length);
            page.AddRange(packet);
            return page.ToArray();
        }
        var id = new List<byte> { 1 };
        id.AddRange(Encoding.ASCII.GetBytes("vorbis"));
        id.AddRange(BitConverter.GetBytes(0)); // version
        id.Add(2);
        id.AddRange(BitConverter.GetBytes(sampleRate));
        id.AddRange(new byte[13]);
        return Page(0, id.ToArray()).Concat(Page(totalSamples, new byte[8])).ToArray();
    }
}
