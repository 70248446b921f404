/*
 * Covers the choice between real and silent audio output, and streaming on a real device. The
 * probe test builds folders that look like a sound device folder and a user runtime folder, then
 * adds one sign of an output at a time. The device test accepts either outcome of Open, so it
 * passes on machines with and without sound. Wav builds the encoded clip in memory, so no sound
 * file is needed.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Core;
using Engine.Desktop.Audio;
using Engine.Hosting;
using Engine.Logging;

namespace Engine.Desktop.Tests;

public sealed class DesktopAudioDeviceTests
{
    [Fact]
    public void Without_a_sound_card_or_sound_server_no_output_is_tried()
    {
        var root = Directory.CreateTempSubdirectory("audio-probe").FullName;
        try
        {
            var snd = Directory.CreateDirectory(Path.Combine(root, "snd")).FullName;
            var runtime = Directory.CreateDirectory(Path.Combine(root, "run")).FullName;
            // A timer entry alone does not count as a playback device.
            File.WriteAllText(Path.Combine(snd, "timer"), "");
            Assert.False(AudioOutputProbe.HasOutput(snd, runtime, null));
            // A missing folder, a null runtime folder and an empty server name all mean no output,
            // not an error.
            Assert.False(AudioOutputProbe.HasOutput(Path.Combine(root, "none"), null, ""));
            Assert.True(AudioOutputProbe.HasOutput(snd, runtime, "tcp:sound-host"));

            File.WriteAllText(Path.Combine(runtime, "pipewire-0"), "");
            Assert.True(AudioOutputProbe.HasOutput(snd, runtime, null));
            // The socket is removed first, so that the playback entry alone decides the next
            // answer.
            File.Delete(Path.Combine(runtime, "pipewire-0"));
            File.WriteAllText(Path.Combine(snd, "pcmC0D0p"), "");
            Assert.True(AudioOutputProbe.HasOutput(snd, runtime, null));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void Open_gives_a_device_that_streams_sources_or_silence_with_one_warning()
    {
        using var log = new LogCapture(currentThreadOnly: true);
        using var host = new EngineHost();
        var device = DesktopAudioDevice.Open();
        // Without an output, Open must return the shared silent device and warn once; the
        // streaming checks below then do not apply.
        if (device is not DesktopAudioDevice desktop)
        {
            Assert.Same(SilentAudioDevice.Instance, device);
            Assert.Single(log.MessagesOf(LogType.Warning), w => w.Contains("No audio output device"));
            return;
        }
        using (desktop)
        {
            var source = new GameObject("speaker").AddComponent<AudioSource>();
            source.Clip = AudioClip.FromFile("tone", Wav(seconds: 0.5f));
            desktop.Play(source, 0.1f);
            desktop.Run(host.World);
            Assert.Equal(1, desktop.PlayingStreams);
            desktop.Stop(source);
            Assert.Equal(0, desktop.PlayingStreams);

            source.Clip = new AudioClip("in memory", 1f); // no encoded data: refused once, not played
            // Played twice on purpose: the clip is refused both times, but only one warning may be
            // logged.
            desktop.Play(source, 0);
            desktop.Play(source, 0);
            Assert.Equal(0, desktop.PlayingStreams);
            Assert.Single(log.MessagesOf(LogType.Warning), w => w.Contains("in memory"));
        }
    }

    /// <summary>A mono 16-bit 22,050 Hz WAV of a 440 Hz tone.</summary>
    private static byte[] Wav(float seconds)
    {
        const int rate = 22050;
        // Half a second gives 11,025 samples, so 22,050 bytes of data and 22,094 bytes with the
        // 44-byte header.
        var samples = (int)(rate * seconds);
        var bytes = new byte[44 + samples * 2];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the tag and the size field itself, 8 bytes: 22,086 for half a
        // second.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        // The format block is 16 bytes long: PCM, one channel, the sample rate, 44,100 bytes a
        // second, 2 bytes a frame and 16 bits a sample.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), samples * 2);
        // The peak of 8000 stays well inside the 16-bit limit of 32,767, so the cast cannot
        // overflow.
        for (var i = 0; i < samples; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(44 + i * 2), (short)(MathF.Sin(i * 2 * MathF.PI * 440 / rate) * 8000));
        return bytes;
    }
}
