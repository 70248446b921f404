/*
 * Checks the start-up chain from the version check through the resource update, against real HTTP
 * answers from a local server. A test builds an UpdateServer, alters its record or settings, and
 * then lets RunToDecision run the host until a dialog opens or the chain asks for the preload.
 * From there it reads the outcome through GameMain's statics or clicks a dialog button and runs
 * on. Changes to the record or settings must come before RunToDecision, since the decision is made
 * while it runs.
 */
using Engine.Logging;
using GameSpace;

namespace Shell.Tests.Startup;

/// <summary>
/// GameMain, the login progress and the framework's shutdown flag are process-wide, so two of these
/// tests running together would read each other's state.
/// </summary>
[Collection(ShellStatics.Name)]
public sealed class VersionCheckAndUpdateTests
{
    /// <summary>
    /// UpdateServer removes the preload from the available procedures, so this log message marks
    /// the point where the update hands over. Rewording that message in the shell would leave the
    /// waits below without their signal.
    /// </summary>
    private const string PreloadReached = "the next procedure, GameSpace.ProcedurePreload, is not in this program";

    /// <summary>
    /// Looked up on each use, so it follows the shell of the running test. It needs
    /// GameMain.BuiltinData, hence a host that has already run.
    /// </summary>
    private static UGuiForm Dialog => GameMain.BuiltinData!.NativeDialog;

    private static string DialogMessage => Dialog.Get("m_Text")!.GetComponent<Engine.UI.Text>()!.Content;

    /// <summary>
    /// A hidden dialog may still hold text, so being active is checked as well. The match is on the
    /// localization key itself, which works while the key has no translation registered.
    /// </summary>
    private static bool DialogShows(string key) => Dialog.GameObject.ActiveSelf && DialogMessage.Contains(key, StringComparison.Ordinal);

    /// <summary>Runs the start scene until the version check has decided: the consent, the new-game or the failure dialog, or the preload.</summary>
    private static bool RunToDecision(UpdateServer server, LogCapture log) =>
        server.Shell.Host.RunUntilPosted(() => log.Entries.Any(e => e.Message.Contains(PreloadReached, StringComparison.Ordinal))
            || (GameMain.BuiltinData?.NativeDialog.GameObject.ActiveSelf ?? false));

    /// <summary>
    /// The application and the built content are both 1.0.5, and each row changes what the record
    /// claims. The 1.0.6 row shows that the audit flag does not spare an older application the
    /// new-game dialog.
    /// </summary>
    [Theory]
    [InlineData(true, "1.0.5", false, "preload")]           // resources of the record installed: nothing to fetch
    [InlineData(false, "1.0.5", false, "Message.NeedUpdateCount")] // newer resources: version list, then consent
    [InlineData(false, "1.0.9", false, "Message.NeedDownloadGame")] // 1.0.5 is older than 1.0.9
    [InlineData(false, "1.1.0", false, "Message.NeedDownloadGame")] // part by part: 1.0.5 < 1.1.0 though 5 > 1 + 1
    [InlineData(false, "1.0.4", false, "Message.NeedUpdateCount")] // an older record game version still updates
    [InlineData(false, "1.0.6", true, "Message.NeedDownloadGame")]
    [InlineData(false, "1.0.x", false, "Message.NetworkAnomaly.GetVersion")] // unreadable version: failure, not a silent wait
    public void The_version_record_decides_between_preload_update_new_game_and_failure(bool installed, string recordGameVersion, bool audit, string outcome)
    {
        using var server = new UpdateServer(installed);
        using var log = new LogCapture(currentThreadOnly: true);
        server.EditRecord(r =>
        {
            r["InternalGameVersion"] = recordGameVersion;
            r["IsAudit"] = audit;
        });
        Assert.True(RunToDecision(server, log), "a decision");
        // With the preload unavailable the machine stays in the update procedure. NeedHotUpdate is
        // read with a default of true, so false proves that the value was really stored.
        if (outcome == "preload")
        {
            Assert.IsType<ProcedureUpdateResource>(GameMain.Procedure!.CurrentProcedure);
            Assert.False(Dialog.GameObject.ActiveSelf);
            Assert.False(GameMain.Setting!.GetBool("NeedHotUpdate", true));
        }
        else Assert.True(DialogShows(outcome), $"dialog '{outcome}', shown: '{DialogMessage}'");
        // BaseUrl already ends in a slash, so the platform folder is appended directly.
        if (outcome == "Message.NeedUpdateCount")
            Assert.Equal(server.BaseUrl + "Windows", GameMain.Resource!.UpdatePrefixUri);
        if (outcome != "Message.NetworkAnomaly.GetVersion")
        {
            Assert.Empty(server.Shell.Errors);
            Assert.Equal(installed || outcome == "Message.NeedUpdateCount" ? "1.0.5.1" : null, GameMain.Setting!.HasSetting("InternalVersion") ? GameMain.Setting.GetString("InternalVersion") : null);
        }
        else Assert.Contains(server.Shell.Errors, e => e.Contains("1.0.x", StringComparison.Ordinal));
    }

    /// <summary>
    /// The application is 1.0.5 and the record 1.0.2, so the audit address is taken instead of the
    /// normal one.
    /// </summary>
    [Fact]
    public void An_audit_record_for_a_newer_application_points_at_the_audit_folder_with_one_slash()
    {
        using var server = new UpdateServer();
        using var log = new LogCapture(currentThreadOnly: true);
        // The other host name reaches the same loopback server but makes the audit address
        // distinguishable from the normal one in the assertion.
        var audit = server.BaseUrl.Replace("127.0.0.1", "localhost", StringComparison.Ordinal);
        server.EditRecord(r =>
        {
            r["InternalGameVersion"] = "1.0.2";
            r["IsAudit"] = true;
            // BaseUrl ends in a slash, so this address ends in two; the expected prefix below has
            // one before the platform folder.
            r["GameUpdateUrl_Audit"] = audit + "/";
        });
        Assert.True(RunToDecision(server, log));
        Assert.Equal(audit + "Windows", GameMain.Resource!.UpdatePrefixUri);
        Assert.True(DialogShows("Message.NeedUpdateCount"));
    }

    [Theory]
    [InlineData(false)] // server gone
    [InlineData(true)]  // record not JSON
    public void A_failed_version_request_shows_the_localized_retry_dialog_and_retry_goes_back_to_the_login_gate(bool garbage)
    {
        using var server = new UpdateServer();
        using var log = new LogCapture(currentThreadOnly: true);
        if (garbage) server.WriteRecordText("<html>proxy error</html>");
        else server.Stop();
        // Starts from a value other than NULL, so the reset checked at the end cannot pass by
        // default.
        GameMain.GameLoginProgerss = ELoginProgress.HotUpdateAllRes;
        Assert.True(RunToDecision(server, log));
        Assert.True(DialogShows("Message.NetworkAnomaly.GetVersion"));
        Assert.Contains(server.Shell.Errors, e => e.StartsWith("Procedure: ProcedureCheckVersion: the version record", StringComparison.Ordinal));
        // Extra frames would expose a procedure that retries or moves on without a click.
        server.Shell.Host.RunFrames(3);
        Assert.IsType<ProcedureCheckVersion>(GameMain.Procedure!.CurrentProcedure); // waits for the player

        server.Shell.Click(Dialog.Get("m_RightBtn")!.GetComponent<UGF_Button>()!);
        Assert.True(server.Shell.Host.RunUntil(() => GameMain.Procedure!.CurrentProcedure is ProcedureLogin, 5));
        Assert.Equal(ELoginProgress.NULL, GameMain.GameLoginProgerss);
    }

    /// <summary>
    /// A player who has not finished the guide gets the Base group alone, and Extra must then still
    /// be unready at the end.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "Base" }, new[] { "Extra" })]
    [InlineData(true, new[] { "Base", "Extra" }, new string[0])]
    public void Consent_downloads_the_novice_group_or_everything_and_reports_progress_to_the_end(bool finishedGuide, string[] readyGroups, string[] missingGroups)
    {
        using var server = new UpdateServer();
        using var log = new LogCapture(currentThreadOnly: true);
        // The translation has a placeholder, so the dialog text carries the download size that is
        // checked below.
        server.Root.GetComponent<Framework.Localization.LocalizationComponent>()!.AddRawString("Message.NeedUpdateCount", "更新 {0}?");
        server.Root.GetComponent<Framework.Setting.SettingComponent>()!.SetBool("bfinishguide", finishedGuide);
        Assert.True(RunToDecision(server, log));
        var update = GameMain.Procedure!.GetProcedure<ProcedureUpdateResource>()!;
        Assert.Equal(finishedGuide ? EUpdateProgress.AllRes : EUpdateProgress.NoviceRes, ProcedureUpdateResource.UpdateProgress);
        Assert.Equal(!finishedGuide, GameMain.Setting!.GetBool("NeedNoviceHotUpdate", false));
        Assert.Contains(ProcedureUpdateResource.GetLengthString(update.UpdateTotalZipLength), DialogMessage);
        var groups = finishedGuide ? new[] { "Base", "Extra" } : ["Base"];
        // Nothing is installed, so the update count must equal all the resources of the chosen
        // groups.
        Assert.Equal(groups.Sum(g => GameMain.Resource!.GetResourceGroup(g).TotalCount), update.UpdateCount);

        // A busy main thread: every download ends before the next frame, which then carries all their outcomes and
        // the update's completion together.
        var readWrite = GameMain.Resource!.ReadWriteFolder;
        // Counted before the click because the folder may already hold files, such as the version
        // list; the wait below looks for the increase.
        var filesBefore = FileCount(readWrite);
        server.Shell.Click(Dialog.Get("m_RightBtn")!.GetComponent<UGF_Button>()!);
        // Spins without running a frame, so the host cannot handle any finished download until the
        // next line.
        Assert.True(SpinWait.SpinUntil(() => FileCount(readWrite) >= filesBefore + update.UpdateCount, TimeSpan.FromSeconds(20)), "the downloads");
        Assert.True(server.Shell.Host.RunUntilPosted(() => log.Entries.Any(e => e.Message.Contains(PreloadReached, StringComparison.Ordinal))), "the preload");
        foreach (var group in readyGroups) Assert.True(GameMain.Resource!.GetResourceGroup(group).Ready, group);
        foreach (var group in missingGroups) Assert.False(GameMain.Resource!.GetResourceGroup(group).Ready, group);
        Assert.Equal(update.UpdateCount, update.UpdateSuccessCount);
        // The count is complete when the update reports itself complete, not only frames later.
        Assert.Contains(log.Entries, e => e.Message.Contains($"update complete, {update.UpdateCount} resources downloaded (", StringComparison.Ordinal) && e.Message.EndsWith(" 100%)", StringComparison.Ordinal));
        var launch = GameMain.BuiltinData!.GameLaunch;
        Assert.Equal(1f, launch.m_LodingSlider!.GetValue());
        var total = ProcedureUpdateResource.GetLengthString(update.UpdateTotalZipLength);
        // Both sides of the slash must show the full compressed size; the speed between this
        // prefix and the ending varies from run to run and is not compared.
        Assert.StartsWith($"{total}/{total} ", launch.m_LodingText!.GetText(), StringComparison.Ordinal);
        Assert.EndsWith("/s 100%", launch.m_LodingText.GetText(), StringComparison.Ordinal);
        Assert.False(launch.m_LaunchObj!.ActiveSelf);
        Assert.Empty(server.Shell.Errors);
    }

    [Fact]
    public void Declining_the_download_quits_the_game()
    {
        using var server = new UpdateServer();
        using var log = new LogCapture(currentThreadOnly: true);
        Assert.True(RunToDecision(server, log));
        Assert.True(DialogShows("Message.NeedUpdateCount"));
        // The left button declines and the right one accepts. No frame runs before the assertion,
        // so the shutdown must begin within the click itself.
        server.Shell.Click(Dialog.Get("m_LeftBtn")!.GetComponent<UGF_Button>()!);
        Assert.True(Framework.FrameworkEntry.IsShuttingDown);
    }

    /// <summary>
    /// Units step by 1024 and plain bytes carry no decimals: 1023 stays in bytes, while 1536 / 1024
    /// gives 1.50 KB.
    /// </summary>
    [Theory]
    [InlineData(0L, "0 Bytes")]
    [InlineData(1023L, "1023 Bytes")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData(1048576L, "1.00 MB")]
    [InlineData(3L * 1048576, "3.00 MB")]
    [InlineData(1073741824L, "1.00 GB")]
    public void Lengths_read_in_bytes_kilobytes_megabytes_and_gigabytes_with_two_decimals(long length, string text) =>
        Assert.Equal(text, ProcedureUpdateResource.GetLengthString(length));

    /// <summary>
    /// A missing folder counts as empty. Names ending in .part are skipped so that an unfinished
    /// download does not end the wait early.
    /// </summary>
    private static int FileCount(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Count(f => !f.EndsWith(".part", StringComparison.Ordinal)) : 0;
}
