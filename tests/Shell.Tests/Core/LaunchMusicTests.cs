/*
 * Steps BuiltinDataComponent's launch music through simulated time and samples volume and play
 * state during its fades. The constructor puts the component and an AudioSource of volume 0.8 on
 * one node and runs a frame, so each test begins with a started component. Seconds then advances
 * the host by whole frames, and the samples rely on a fade of 1.5 seconds.
 */
using Engine.Audio;
using Engine.Core;
using GameSpace;

namespace Shell.Tests.Core;

/// <summary>The launch music's fades, driven frame by frame (1/60 s).</summary>
[Collection(ShellStatics.Name)]
public sealed class LaunchMusicTests : IDisposable
{
    private readonly ShellHost _shell = new();
    private readonly BuiltinDataComponent _builtin;

    public LaunchMusicTests()
    {
        var root = new GameObject("Root");
        _builtin = root.AddComponent<BuiltinDataComponent>();
        _builtin.m_LaunchMusicClip = new AudioClip("Launch", 8f);
        root.AddComponent<AudioSource>().Volume = 0.8f;
        _shell.Host.RunFrame();
    }

    public void Dispose() => _shell.Dispose();

    private AudioSource Source => _builtin.LaunchMusicSource!;

    /// <summary>
    /// Rounded to whole frames: 0.75 s is 45 frames and 0.8 s is 48, together just past the end of
    /// a fade.
    /// </summary>
    private void Seconds(double seconds) => _shell.Host.RunFrames((int)Math.Round(seconds * 60));

    [Fact]
    public void The_music_fades_in_to_the_source_volume_and_a_second_open_does_not_restart_it()
    {
        _builtin.OpenLaunchMusic();
        Assert.True(Source.IsPlaying && Source.Loop);
        Assert.Equal(0f, Source.Volume);
        Seconds(0.75);
        // Halfway through the fade the volume is about half of 0.8; the range allows for a frame
        // more or less.
        Assert.InRange(Source.Volume, 0.35f, 0.45f);
        Seconds(0.8);
        Assert.Equal(0.8f, Source.Volume);
        var time = Source.Time;
        _builtin.OpenLaunchMusic();
        Assert.Equal(0.8f, Source.Volume);
        // An unchanged play position shows that the second open did not start the clip again.
        Assert.Equal(time, Source.Time);
    }

    [Fact]
    public void A_faded_close_stops_the_music_and_reopening_fades_back_to_the_first_volume()
    {
        _builtin.OpenLaunchMusic();
        Seconds(2);
        _builtin.CloseLaunchMusic();
        Seconds(0.75);
        // The music keeps playing until the fade ends; only then is the source stopped.
        Assert.True(Source.IsPlaying);
        Assert.InRange(Source.Volume, 0.35f, 0.45f);
        Seconds(0.8);
        Assert.False(Source.IsPlaying);
        Assert.Equal(0f, Source.Volume);

        _builtin.OpenLaunchMusic();
        Seconds(2);
        Assert.True(Source.IsPlaying);
        // The source stands at zero after the close, so the target must be the volume remembered
        // from the first open, not the current one.
        Assert.Equal(0.8f, Source.Volume);
    }

    [Fact]
    public void Opening_while_the_music_fades_out_turns_the_fade_back()
    {
        _builtin.OpenLaunchMusic();
        Seconds(2);
        _builtin.CloseLaunchMusic();
        Seconds(0.75);
        // The fade out is half done here. If it were left running beside the new fade, it would
        // still stop the source.
        _builtin.OpenLaunchMusic();
        Seconds(2);
        Assert.True(Source.IsPlaying);
        Assert.Equal(0.8f, Source.Volume);
    }

    [Fact]
    public void Without_fades_the_music_plays_and_stops_at_once_and_an_inactive_node_stops_at_once()
    {
        _builtin.m_FadeInSeconds = 0f;
        _builtin.OpenLaunchMusic();
        Assert.Equal(0.8f, Source.Volume);
        _builtin.m_FadeOutSeconds = 0f;
        _builtin.CloseLaunchMusic();
        Assert.False(Source.IsPlaying);

        // With a fade time set again, the immediate stop below can come only from the inactive
        // node.
        _builtin.m_FadeOutSeconds = 1.5f;
        _builtin.OpenLaunchMusic();
        _builtin.GameObject.SetActive(false);
        _builtin.CloseLaunchMusic();
        Assert.False(Source.IsPlaying);
    }

    [Fact]
    public void Without_a_clip_or_a_source_nothing_plays_and_nothing_fails()
    {
        // Closing before anything was opened must do nothing and log no error.
        _builtin.CloseLaunchMusic();
        _builtin.m_LaunchMusicClip = null;
        _builtin.OpenLaunchMusic();
        Assert.False(Source.IsPlaying);
        _builtin.CloseLaunchMusic();
        Assert.Empty(_shell.Errors);
    }
}
