/*
 * Runs the real client as a separate process against a PublishedGame and judges it by its log
 * output and the files it leaves. Input scripts are put together from shared pieces: one up to the
 * consent question, one from there to the home form. RunToEnd serves the runs that finish by
 * themselves; the tests that kill the client or stop the server hold the ClientProcess and step in
 * once the log shows the right moment. Runs on one game share its data folder, so their order
 * matters.
 */
using System.Text.RegularExpressions;
using DevServer.Resources;

namespace EndToEnd;

/// <summary>
/// Hot updates as a player meets them, driven by input scripts: the client against servers the test runs, which
/// publish one version of the content and then the next, hold a newer game, or go away in the middle of a download.
/// </summary>
public sealed partial class UpdateFlowTests
{
    /// <summary>
    /// Printed by the changed start script only, so its presence or absence in the output tells
    /// which content version ran.
    /// </summary>
    private const string VersionTwoLine = "GameConst: published version two";
    private const string PatchAsset = "Assets/GameMain/Res/Configs/Patch.bytes";
    /// <summary>
    /// 3 &lt;&lt; 20 is 3,145,728 bytes.
    /// </summary>
    private const int PatchLength = 3 << 20;
    /// <summary>
    /// For a first run, which has to choose the visitor login. The blank last line gives the text a
    /// closing line break, so another piece can be appended directly.
    /// </summary>
    private const string VisitorToConsent = """
        wait-log "Procedure: ProcedureLogin" 20s
        tap m_LaunchBtn
        tap m_VisitorLoginBtn
        wait-log "asking for consent" 30s

        """;
    /// <summary>
    /// For a data folder that has already been logged in: the launch button alone leads on, with no
    /// visitor button to tap.
    /// </summary>
    private const string ReturningToConsent = """
        wait-log "Procedure: ProcedureLogin" 20s
        tap m_LaunchBtn
        wait-log "asking for consent" 30s

        """;
    private const string ConsentToHome = """
        tap m_RightBtn
        wait-log "update complete" 60s
        wait-node m_NoticeBtn 30s
        quit

        """;

    /// <summary>
    /// The frame limit is set so high that the script, not the frame count, ends the run.
    /// </summary>
    private static string[] Headless(PublishedGame game, string script) =>
        ["--headless", "--frames", "2000000000", "--input-script", script, .. game.ClientArgs];

    /// <summary>
    /// Succeeds only on exit code 0; the full output is the failure message, and on success goes
    /// back to the caller for its own checks.
    /// </summary>
    private static string RunToEnd(PublishedGame game, string name, string script)
    {
        using var client = new ClientProcess(game.DataFolder, Headless(game, game.WriteScript(name, script)));
        var (exit, output) = client.Finish();
        Assert.True(exit == 0, output);
        return output;
    }

    /// <summary>Version two: a changed start script, and a 3 MB patch that does not compress, so a download takes a while.</summary>
    private static void ChangeContent(PublishedGame game)
    {
        var script = Path.Combine(game.ContentFolder, "Assets/GameMain/Res/LuaBundle/Init/GameConst.lua.bytes");
        // The old text is read before the write begins, so the new print line lands in front of
        // the unchanged script.
        File.WriteAllText(script, $"print(\"{VersionTwoLine}\")\n" + File.ReadAllText(script));
        var patch = new byte[PatchLength];
        // The fixed seed gives the same bytes on each run.
        new Random(16).NextBytes(patch);
        File.WriteAllBytes(Path.Combine(game.ContentFolder, PatchAsset), patch);
    }

    /// <summary>
    /// Adds up the unfinished downloads. It gives 0 while the staging folder does not exist, so it
    /// can be polled before the download starts.
    /// </summary>
    private static long PartialBytes(PublishedGame game) =>
        Directory.Exists(game.StagingFolder) ? Directory.EnumerateFiles(game.StagingFolder, "*.part", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) : 0;

    [GeneratedRegex(@"(\d+) bytes to download; asking for consent")]
    private static partial Regex ConsentBytes();

    [Fact]
    public async Task A_v1_install_asks_consent_for_v2_resumes_after_a_kill_mid_download_and_enters_the_game_on_v2()
    {
        // At 1,048,576 bytes a second the patch needs about three seconds, which leaves time to
        // kill the client in the middle.
        await using var game = new PublishedGame(resourceBytesPerSecond: 1 << 20);
        var v1 = game.Publish().Record.InternalResourceVersion;
        // This run installs version one and leaves the login behind that ReturningToConsent
        // depends on.
        var first = RunToEnd(game, "v1", VisitorToConsent + ConsentToHome);
        ClientProcess.AssertInOrder(first, $"resources {v1}", "asking for consent", "update complete", "Lua started", "GameLoader: home form opened");
        Assert.DoesNotContain(VersionTwoLine, first);

        ChangeContent(game);
        var v2 = game.Publish().Record.InternalResourceVersion;
        Assert.True(v2 > v1);

        long onDisk;
        using (var killed = new ClientProcess(game.DataFolder, Headless(game, game.WriteScript("killed", ReturningToConsent + """
            tap m_RightBtn
            wait-log "update complete" 60s
            quit

            """))))
        {
            killed.WaitFor("downloading");
            // 256 << 10 is 262,144 bytes, enough to show that a real part of the patch was written
            // before the kill.
            Assert.True(SpinWait.SpinUntil(() => PartialBytes(game) >= 256 << 10, TimeSpan.FromSeconds(30)), "part of the patch on disk:\n" + killed.Output);
            killed.Kill();
            Assert.DoesNotContain("update complete", killed.Output);
            ClientProcess.AssertInOrder(killed.Output, $"resources {v2}", "asking for consent");
            Assert.True(long.Parse(ConsentBytes().Match(killed.Output).Groups[1].Value) > PatchLength, "the consent counts the patch");
            // Measured after the kill, when the file no longer grows, because the next run must
            // report exactly this number as its resume point.
            onDisk = PartialBytes(game);
        }
        // The upper bound, one byte short of the patch, proves that the download was really cut
        // off.
        Assert.InRange(onDisk, 256 << 10, PatchLength - 1);

        var resumed = RunToEnd(game, "resumed", ReturningToConsent + ConsentToHome);
        ClientProcess.AssertInOrder(resumed, "asking for consent", "downloading", $"resuming at {onDisk} bytes", "update complete", "100%",
            VersionTwoLine, "Lua started", "GameLoader: home form opened");
        Assert.DoesNotContain("[Error]", resumed);
    }

    [Fact]
    public async Task A_newer_game_on_the_server_stops_the_player_with_the_new_game_dialog_and_its_button_quits()
    {
        await using var game = new PublishedGame(versionRecord: new VersionRecordOverride { InternalGameVersion = "99.0.0" });
        // The script has no quit command. If the dialog's button did not close the client, the
        // last wait would run its full ten seconds and log "wait ran out", which is checked below.
        var output = RunToEnd(game, "newgame", """
            wait-log "Procedure: ProcedureLogin" 20s
            tap m_LaunchBtn
            tap m_VisitorLoginBtn
            wait-log "a newer game is out" 30s
            tap m_RightBtn
            wait 10s

            """);
        ClientProcess.AssertInOrder(output, "Procedure: ProcedureCheckVersion", "record game 99.0.0", "a newer game is out");
        Assert.DoesNotContain("Procedure: ProcedureUpdateResource", output);
        Assert.DoesNotContain("wait ran out", output);
    }

    [Fact]
    public async Task The_resource_server_going_away_during_the_update_brings_the_failure_dialog_and_retry_completes_once_it_is_back()
    {
        // 262,144 bytes a second keeps the first install downloading long enough for the server to
        // be stopped under it.
        await using var game = new PublishedGame(resourceBytesPerSecond: 256 << 10);
        // The retry waits for the test to bring the server back, so it cannot fail a second time first.
        var serverBack = Path.Combine(game.DataFolder, "server-back");
        using var client = new ClientProcess(game.DataFolder, Headless(game, game.WriteScript("away", VisitorToConsent + $$"""
            tap m_RightBtn
            wait-log "failed (Message.ResourceDownloadFailed)" 60s
            wait-file "{{serverBack}}" 60s
            tap m_RightBtn
            wait-log "update complete" 60s
            wait-node m_NoticeBtn 30s
            quit

            """)));
        client.WaitFor("downloading");
        // Bytes on disk show that a transfer has begun, so stopping the server interrupts it
        // rather than preventing it.
        Assert.True(SpinWait.SpinUntil(() => PartialBytes(game) > 0, TimeSpan.FromSeconds(30)), "a download under way:\n" + client.Output);
        await game.Host.StopResourceServerAsync();
        client.WaitFor("failed (Message.ResourceDownloadFailed)");
        await game.Host.StartResourceServerAsync();
        // Written only after the server has started again, since this file releases the script's
        // wait-file and with it the retry.
        File.WriteAllText(serverBack, "");
        Assert.True(client.Finish().ExitCode == 0, client.Output);
        // The second "downloading" must follow the failure, which shows that the retry started a
        // new download.
        ClientProcess.AssertInOrder(client.Output, "downloading", "Download of resource", "failed (Message.ResourceDownloadFailed)", "downloading",
            "update complete", "GameLoader: home form opened");
    }
}
