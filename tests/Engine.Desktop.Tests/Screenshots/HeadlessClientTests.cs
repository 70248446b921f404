/*
 * Runs the client headless through the shared ClientRunner and checks that it exits with code 0
 * after exactly the requested 4 frames.
 */
namespace Engine.Desktop.Tests.Screenshots;

[Collection(ScreenshotCollection.Name)]
public sealed class HeadlessClientTests(ClientRunner client)
{
    [Fact]
    public void Headless_runs_need_no_display_and_stop_after_the_frames_asked_for()
    {
        var (exit, output) = client.Run("--headless", "--frames", "4");
        Assert.True(exit == 0, output);
        Assert.Contains("stopped after 4 frames", output);
    }
}
