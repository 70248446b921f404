/*
 * Tests the desktop versions of two platform services: the channel that answers login and payment
 * calls, and the crash reporter. Channel calls only queue their answers on the world's main
 * thread, so each test makes its calls, runs one frame and then reads what the Answers recorder
 * collected, in call order. The crash test raises errors through the process-wide log and counts
 * the files left in a temporary folder.
 */
using Engine.Desktop.Device;
using Engine.Logging;
using Engine.Platform;
using Engine.Hosting;

namespace Engine.Desktop.Tests;

public sealed class DesktopChannelTests
{
    /// <summary>
    /// Keeps each answer as one line of text, so order, outcome, code and message are compared
    /// together. An empty message leaves a space at the end, as in "ok 100 ".
    /// </summary>
    private sealed class Answers : IChannelCallBack
    {
        public List<string> Got { get; } = new();

        public void Success(int code, string msg) => Got.Add($"ok {code} {msg}");

        public void Failure(int code, string msg) => Got.Add($"fail {code} {msg}");
    }

    [Fact]
    public void The_desktop_channel_answers_on_the_main_thread_queue_with_a_stable_user()
    {
        using var host = new EngineHost();
        var queue = host.World.MainThread;
        var channel = new DesktopChannelActivity(queue, "0123456789abcdef0123456789abcdef");
        var answers = new Answers();
        channel.SetCallBackFunc(answers);
        channel.SDKInit();
        channel.SDKLogin();
        channel.SDKLogout();
        channel.SDKPay("""{"role":1}""", """{"id":"o"}""");
        // The role argument is valid JSON but an array, not an object; this payment must fail, and
        // its answer is the fifth.
        channel.SDKPay("[]", """{"id":"o"}""");
        channel.FailPayments = true;
        channel.SDKPay("""{"role":1}""", """{"id":"o"}""");
        channel.Raise(400);
        channel.Raise(700);
        Assert.Empty(answers.Got); // nothing inside the calls
        // One each for init, login and logout, three payments and two raised codes: 3 + 3 + 2 = 8.
        Assert.Equal(8, queue.PendingCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => channel.Raise(300));

        // The frame drains the queue and so delivers all the answers at once.
        host.RunFrame();
        Assert.Equal("ok 100 ", answers.Got[0]);
        Assert.StartsWith($$"""ok 300 {"userId":"{{channel.UserId}}",""", answers.Got[1]);
        Assert.Equal(["ok 200 ", """ok 600 {"id":"o"}"""], answers.Got[2..4]);
        Assert.StartsWith("fail 600 ", answers.Got[4]);
        Assert.Equal(["fail 600 The payment was declined.", "ok 400 ", "fail 700 "], answers.Got[5..]);

        Assert.Equal(32, channel.UserId.Length);
        Assert.NotEqual("0123456789abcdef0123456789abcdef", channel.UserId);
        // The user is derived from the device id: the same id gives the same user in a new
        // channel, and another id a different one.
        Assert.Equal(channel.UserId, new DesktopChannelActivity(queue, "0123456789abcdef0123456789abcdef").UserId);
        Assert.NotEqual(channel.UserId, new DesktopChannelActivity(queue, "ffffffffffffffffffffffffffffffff").UserId);
    }

    [Fact]
    public void A_login_answers_the_returning_player_when_the_installation_has_one_and_the_device_user_otherwise()
    {
        using var host = new EngineHost();
        var player = string.Empty;
        var channel = new DesktopChannelActivity(host.World.MainThread, "0123456789abcdef0123456789abcdef", () => player);
        var answers = new Answers();
        channel.SetCallBackFunc(answers);
        channel.SDKLogin();
        // Set between the two logins but before the frame. The first answer must still name the
        // device user, so the player is looked up when SDKLogin is called, not when the answer is
        // delivered.
        player = "123456789";
        channel.SDKLogin();
        host.RunFrame();

        Assert.StartsWith($$"""ok 300 {"userId":"{{channel.DeviceUserId}}",""", answers.Got[0]);
        // The returning player's key is a secret: the name shown comes from the channel's own user.
        Assert.StartsWith($$"""ok 300 {"userId":"123456789","userName":"Player {{channel.DeviceUserId[..6]}}",""", answers.Got[1]);
    }

    [Fact]
    public void Crash_reports_are_local_files_naming_the_app_and_the_user()
    {
        var folder = Directory.CreateTempSubdirectory("crashes").FullName;
        try
        {
            using (var reporter = new LocalCrashReporter(folder))
            {
                reporter.Start("0a1b2c3d4e");
                reporter.SetUserId("u-1_Mix");
                Log.Info("not a crash");
                Log.Error("something broke");
                // With the error above, this makes six more entries than the limit allows; the
                // files must stop at ReportsPerRun. The error was logged first, so its report is
                // among them.
                for (var i = 0; i < LocalCrashReporter.ReportsPerRun + 5; i++) Log.Exception(new InvalidOperationException("again"));
            }
            // The inner using block has already disposed the reporter, so this entry comes too
            // late to be reported.
            Log.Error("after the reporter is gone");
            var files = Directory.GetFiles(folder);
            Assert.Equal(LocalCrashReporter.ReportsPerRun, files.Length);
            var report = files.Select(File.ReadAllText).Single(t => t.Contains("something broke"));
            Assert.Contains("App: 0a1b2c3d4e", report);
            Assert.Contains("User: u-1_Mix", report);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
