/*
 * Starts the client with no window and judges it from outside: by its exit code, its printed
 * output and, for the corrupt file, the log it leaves in its home directory.
 */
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
        // Unlike the other tests this passes no --headless, so the client itself has to discover
        // that no window can be opened.
        var (exit, output) = client.Run(window: false, "--frames", "2", "--screenshot", Path.Combine(Path.GetTempPath(), "never.png"));
        Assert.NotEqual(0, exit);
        Assert.Contains("no window could be opened", output);
    }

    [Fact]
    public void A_corrupt_deployment_file_is_one_line_saying_what_to_do_and_its_stack_goes_to_the_log_file()
    {
        // A fresh home keeps the broken file and the log of this run apart from other runs.
        var home = Directory.CreateTempSubdirectory("client-home").FullName;
        try
        {
            var deployment = Directory.CreateDirectory(Path.Combine(home, "GameClient", "deployment")).FullName;
            File.WriteAllText(Path.Combine(deployment, "deployment.json"), "{ broken");
            var (exit, output) = client.RunIn(home, window: false, "--headless", "--frames", "2");
            Assert.Equal(1, exit);
            // Single fails on no match as well as on two, so the error must take exactly one line.
            var error = Assert.Single(output.Split('\n'), line => line.Contains("[Error]"));
            Assert.Contains("deployment.json", error);
            Assert.Contains("move the deployment folder aside", error);
            // .NET starts each stack frame with this text: it must be missing from the output and
            // present in the log.
            Assert.DoesNotContain("   at ", output);
            var log = File.ReadAllText(Path.Combine(home, "GameClient", "logs", "client.log"));
            Assert.Contains("   at ", log);
            Assert.Matches(@"\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[Error\]", log);
        }
        finally
        {
            // Runs after a failed assertion too, so no temporary home is left behind.
            Directory.Delete(home, true);
        }
    }
}
