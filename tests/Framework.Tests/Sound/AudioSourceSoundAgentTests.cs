/*
 * Plays generated WAV files through the engine's own audio agents and follows one sound from
 * fade-in to release. Frames are run with a fixed step of 0.1 seconds, so fade progress can be
 * worked out from the frame count. A looping theme tests fading and stopping, while a short click
 * ends by itself.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Framework.Assets;
using Framework.Sound;
using Framework.Tests.Core;

namespace Framework.Tests.Sound;

public sealed class AudioSourceSoundAgentTests
{
    /// <summary>A silent 16-bit mono PCM WAV file of the given length.</summary>
    private static byte[] Wav(float seconds, int rate = 8000)
    {
        // Samples are counted before doubling to bytes, so the size stays even; 2 seconds at 8000
        // Hz give 16,000 samples and 32,000 bytes.
        var data = (int)(seconds * rate) * 2;
        var bytes = new byte[44 + data];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(bytes, 0);
        // The RIFF size leaves out the first 8 bytes of the file: 44 + data - 8 = 36 + data.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + data);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(bytes, 8);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(bytes, 36);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), data);
        // The sample area is left at zero, which is silence in signed 16-bit PCM.
        return bytes;
    }

    [Fact]
    public void Engine_audio_agents_fade_in_fade_out_on_stop_and_free_the_clip_when_a_sound_ends()
    {
        using var host = new EngineHost();
        using var content = new TempContent().Write("Music/theme.wav", Wav(2f)).Write("Sounds/click.wav", Wav(0.1f));
        var loader = new LooseFileAssetLoader(content.Root);
        var sound = new GameObject("Framework").AddComponent<SoundComponent>();
        sound.AssetLoader = loader;
        var music = sound.AddSoundGroup("Music", volume: 0.5f);
        sound.AddSoundGroup("Sound");

        var theme = sound.PlaySound("Music/theme.wav", "Music", 50, new PlaySoundParams { Loop = true, FadeInSeconds = 1f });
        sound.PlaySound("Sounds/click.wav", "Sound", 70);
        host.RunFrames(1, 0.1);
        var source = ((AudioSourceSoundAgentHelper)sound.FindAgent(theme)!.Helper).Source;
        Assert.Equal("Sound Agent - Music - 0", source.GameObject.Name);
        // The frame before this one starts the sound; five more make 0.5 of the 1 second fade, so
        // the volume is 0.5 * 0.5 = 0.25.
        host.RunFrames(5, 0.1);
        Assert.Equal(0.25f, source.Volume, 2); // half-way through the fade to the group's 0.5

        Assert.True(sound.StopSound(theme, fadeOutSeconds: 0.5f));
        // At 0.2 seconds the 0.5 second fade-out is still under way, so the source must be quieter
        // but playing.
        host.RunFrames(2, 0.1);
        Assert.True(source.IsPlaying);
        Assert.True(source.Volume < 0.25f);
        // This brings the total to 0.7 seconds, past the end of the fade, when the agent is freed
        // and its serial id returns to 0.
        host.RunFrames(5, 0.1);
        Assert.False(source.IsPlaying);
        Assert.Null(sound.FindAgent(theme));
        Assert.Equal(0, music.Agents[0].SerialId);
        Assert.Equal(0, loader.LoadedAssetCount); // the click ended on its own long ago
    }
}
