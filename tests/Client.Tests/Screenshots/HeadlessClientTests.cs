namespace Client.Tests.Screenshots;

[Collection(ScreenshotCollection.Name)]
public sealed class HeadlessClientTests(ClientRunner client)
{
    [Fact]
    public void Headless_runs_need_no_display_and_stop_after_the_frames_asked_for()
    {
        var (exit, output) = client.Run(window: false, "--headless", "--frames", "4");
        Assert.True(exit == 0, output);
        Assert.Contains("stopped after 4 frames", output);
    }

    [Fact]
    public void Without_a_display_the_client_falls_back_to_no_window_and_refuses_a_screenshot()
    {
        var (exit, output) = client.Run(window: false, "--frames", "2", "--screenshot", Path.Combine(Path.GetTempPath(), "never.png"));
        Assert.NotEqual(0, exit);
        Assert.Contains("no window could be opened", output);
    }
}
