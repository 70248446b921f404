/*
 * Checks how ClientCommand turns command-line arguments into ClientOptions without starting a
 * client, because the callback handed to Invoke only records the options and returns 0. The two
 * Parse helpers give the tests the exit code, the recorded options and the printed text. Null
 * options mean that the callback did not run. One test leaves the command out and calls
 * ScreenshotTarget.Check on a temporary folder.
 */
using Engine.Logging;
using Engine.Platform;

namespace Client.Tests;

public class ClientCommandTests
{
    private static (int Exit, ClientOptions? Options) Parse(params string[] args)
    {
        var (exit, options, _) = ParseWithOutput(args);
        return (exit, options);
    }

    /// <summary>
    /// Sends normal output and errors to one writer, so a test sees whatever was printed on either.
    /// </summary>
    private static (int Exit, ClientOptions? Options, string Output) ParseWithOutput(params string[] args)
    {
        ClientOptions? seen = null;
        var output = new StringWriter();
        var exit = ClientCommand.Invoke(args, o => { seen = o; return 0; }, new System.CommandLine.InvocationConfiguration { Output = output, Error = output });
        return (exit, seen, output.ToString());
    }

    [Fact]
    public void Defaults_are_a_phone_window_on_the_desktop_platform()
    {
        var (exit, o) = Parse();
        Assert.Equal(0, exit);
        Assert.Equal(new WindowSize(540, 960), o!.WindowSize);
        Assert.Same(DeviceProfile.Phone, o.Device);
        Assert.Equal(RuntimePlatform.Desktop, o.Platform);
        Assert.Null(o.Frames);
        Assert.False(o.Headless);
        Assert.Equal(LogType.Log, o.LogLevel);
    }

    /// <summary>
    /// Uses values that differ from the defaults wherever the defaults test pins one, so an option
    /// that gets dropped shows up.
    /// </summary>
    [Fact]
    public void Every_option_reaches_the_run()
    {
        var (exit, o) = Parse("--size", "800x600", "--device", "tablet", "--platform", "Android", "--frames", "7",
            "--screenshot", "out.png", "--log-level", "warning", "--server", "http://127.0.0.1:5000/", "--editor-resources",
            "--channel-event", "700@2.5", "--channel-event", "400",
            "--builtin-screen", "register");
        Assert.Equal(0, exit);
        Assert.Equal(new WindowSize(800, 600), o!.WindowSize);
        Assert.True(o.Device.IsTablet);
        // The device keeps its own 1536x2048 screen although --size asks for an 800x600 window;
        // the two are separate settings.
        Assert.Equal((1536, 2048), (o.Device.ScreenWidth, o.Device.ScreenHeight));
        Assert.Equal(RuntimePlatform.Android, o.Platform);
        Assert.Equal(7, o.Frames);
        Assert.Equal("out.png", o.ScreenshotPath);
        Assert.Equal(LogType.Warning, o.LogLevel);
        Assert.Equal(new Uri("http://127.0.0.1:5000/"), o.Server);
        Assert.True(o.EditorResources);
        Assert.Equal([new ChannelEvent(700, 2.5), new ChannelEvent(400, 0)], o.ChannelEvents);
        Assert.Equal("iPad", o.Device.DeviceModel);
        Assert.Equal("register", o.BuiltinScreen);
    }

    /// <summary>
    /// Both windows keep the screen's proportions: 576/768 and 1536/2048 are 0.75, and 480/1040
    /// equals 1080/2340.
    /// </summary>
    [Theory]
    [InlineData("tablet", 576, 768, 1536, 2048)]
    [InlineData("tall", 480, 1040, 1080, 2340)]
    public void A_device_without_a_size_gets_a_window_of_its_own_aspect(string device, int width, int height, int screenWidth, int screenHeight)
    {
        var options = Parse("--device", device).Options!;
        Assert.Equal(new WindowSize(width, height), options.WindowSize);
        Assert.Equal((screenWidth, screenHeight), (options.Device.ScreenWidth, options.Device.ScreenHeight));
        Assert.Equal(device == "tablet", options.Device.IsTablet);
    }

    /// <summary>
    /// Each row is a whole command line, so some rows test a combination: --scene Gallery is
    /// accepted alone in the last test but refused here beside --builtin-screen. On Linux /proc
    /// exists but takes no new files, which covers more than a missing folder.
    /// </summary>
    [Theory]
    [InlineData("--size", "540")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "-5x100")]
    [InlineData("--device", "watch")]
    [InlineData("--platform", "IPhone")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "abc")]
    [InlineData("--frames", "2.5")]
    [InlineData("--screenshot", "/no/such/folder/shot.png")]
    [InlineData("--screenshot", "/proc/shot.png")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--log-level", "verbose")]
    [InlineData("--server", "ftp://host/")]
    [InlineData("--resource-rate", "0")]
    [InlineData("--server", "http://host/", "--resource-rate", "1000")]
    [InlineData("--builtin-screen", "credits")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--scene", "../Scenes")]
    [InlineData("--scene", "Gallery", "--builtin-screen", "LaunchUI")]
    [InlineData("--input-script", "/no/such/script.txt")]
    [InlineData("--channel-event", "300")]
    [InlineData("--channel-event", "400@soon")]
    [InlineData("--channel-event", "400@-1")]
    public void Bad_options_are_refused_before_anything_runs(params string[] args)
    {
        var (exit, o, output) = ParseWithOutput(args);
        Assert.Equal(1, exit);
        Assert.Null(o);
        // Dropping blank entries and trimming keeps a trailing newline or a carriage return from
        // counting as a second line.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Length == 1, $"one line, no help page or stack:\n{output}");
        // Stack trace frames in .NET begin with this text.
        Assert.DoesNotContain("   at ", output);
    }

    [Fact]
    public void A_screenshot_check_leaves_no_file_behind_and_keeps_an_existing_one()
    {
        var folder = Directory.CreateTempSubdirectory("shot-check").FullName;
        try
        {
            var fresh = Path.Combine(folder, "new.png");
            // Null means that the path was accepted; the next line makes sure that checking it
            // left nothing on disk.
            Assert.Null(ScreenshotTarget.Check(fresh));
            Assert.False(File.Exists(fresh));
            var existing = Path.Combine(folder, "old.png");
            File.WriteAllText(existing, "kept");
            Assert.Null(ScreenshotTarget.Check(existing));
            // Comparing the content, not just existence, catches a check that truncates the file.
            Assert.Equal("kept", File.ReadAllText(existing));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Only the frame count matters: with or without --headless an open-ended run gets 60, while
    /// --frames 5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, 60)]
    [InlineData(new string[0], 60)]
    [InlineData(new[] { "--headless", "--frames", "5" }, 0)]
    public void Open_ended_runs_are_paced_and_counted_runs_are_not(string[] args, int frameRate) =>
        Assert.Equal(frameRate, Parse(args).Options!.TargetFrameRate);

    /// <summary>
    /// Accepted counterpart of the refused "Nowhere" row.
    /// </summary>
    [Fact]
    public void A_built_in_scene_reaches_the_run() =>
        Assert.Equal("Gallery", Parse("--scene", "Gallery").Options!.Scene);
}
