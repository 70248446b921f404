using Client;
using Engine.Logging;
using Engine.Platform;

namespace Client.Tests;

public class ClientCommandTests
{
    private static (int Exit, ClientOptions? Options) Parse(params string[] args)
    {
        ClientOptions? seen = null;
        var command = ClientCommand.Create(o => { seen = o; return 0; });
        var output = new StringWriter();
        var exit = command.Parse(args).Invoke(new System.CommandLine.InvocationConfiguration { Output = output, Error = output });
        return (exit, seen);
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

    [Fact]
    public void Every_option_reaches_the_run()
    {
        var (exit, o) = Parse("--size", "800x600", "--device", "tablet", "--platform", "Android", "--frames", "7",
            "--screenshot", "out.png", "--log-level", "warning", "--server", "http://127.0.0.1:5000/", "--editor-resources");
        Assert.Equal(0, exit);
        Assert.Equal(new WindowSize(800, 600), o!.WindowSize);
        Assert.True(o.Device.IsTablet);
        Assert.Equal((1536, 2048), (o.Device.ScreenWidth, o.Device.ScreenHeight));
        Assert.Equal(RuntimePlatform.Android, o.Platform);
        Assert.Equal(7, o.Frames);
        Assert.Equal("out.png", o.ScreenshotPath);
        Assert.Equal(LogType.Warning, o.LogLevel);
        Assert.Equal(new Uri("http://127.0.0.1:5000/"), o.Server);
        Assert.True(o.EditorResources);
    }

    [Fact]
    public void A_tablet_without_a_size_gets_a_window_of_its_own_aspect() =>
        Assert.Equal(new WindowSize(576, 768), Parse("--device", "tablet").Options!.WindowSize);

    [Theory]
    [InlineData("--size", "540")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "-5x100")]
    [InlineData("--device", "watch")]
    [InlineData("--platform", "IPhone")]
    [InlineData("--frames", "0")]
    [InlineData("--log-level", "verbose")]
    [InlineData("--server", "ftp://host/")]
    [InlineData("--headless", "--screenshot", "x.png")]
    public void Bad_options_are_refused_before_anything_runs(params string[] args)
    {
        var (exit, o) = Parse(args);
        Assert.NotEqual(0, exit);
        Assert.Null(o);
    }
}
