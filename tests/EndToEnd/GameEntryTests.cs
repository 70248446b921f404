/*
 * Runs the real client as a headless process, drives it with an input script written to a
 * temporary folder, and judges the run by its exit code and log. One test takes the full route,
 * with consent to the download, update and preload; the other passes the editor-resources switch
 * and expects the login gate to lead to the preload without version check or update. The same
 * folder holds the script and the client's data.
 */
namespace EndToEnd;

/// <summary>The default run from an empty data folder through login, resource update and preload into the Lua game and its game-server login, behind the home form.</summary>
public sealed class GameEntryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each starts from an empty folder and thus has
    /// no stored login: the account panel appears and the visitor button can be tapped.
    /// </summary>
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("client-entry-");

    public void Dispose() => _data.Delete(recursive: true);

    [Fact]
    public void A_visitor_consents_to_the_download_and_the_preload_hands_over_to_the_lua_game_which_logs_in_to_the_game_server()
    {
        var file = Path.Combine(_data.FullName, "enter.txt");
        // The script paces itself on log lines: the right-hand button is tapped only once the
        // consent question has been logged. The empty last line ends the "quit" command with a
        // newline.
        File.WriteAllText(file, """
            wait-log "Procedure: ProcedureLogin" 20s
            tap m_LaunchBtn
            tap m_VisitorLoginBtn
            wait-log "Login: VerifySucc" 20s
            wait-log "asking for consent" 20s
            tap m_RightBtn
            wait-log "GameLoader.EnterHome" 20s
            wait-log "GameLoader: game server login accepted" 10s
            wait-node m_NoticeBtn 10s
            quit

            """);
        var (exit, output) = ClientProcess.Run(_data.FullName, "--headless", "--frames", "100000", "--input-script", file);
        Assert.True(exit == 0, output);
        ClientProcess.AssertInOrder(output, "Login: VerifySucc", "Procedure: ProcedureUpdateResource", "downloading", "update complete",
            "Procedure: ProcedurePreload", "Lua started; start scripts run", "entering the game", "GameLoader.EnterHome",
            "GameLoader: game server login sent", "GameLoader: game server login accepted");
        // The home form loads beside the login, so it may open before or after the server answers.
        ClientProcess.AssertInOrder(output, "GameLoader.EnterHome", "GameLoader: home form opened");
        Assert.DoesNotContain("[Error]", output);
        Assert.DoesNotContain("Unload of an asset that is not loaded", output); // the quit tears the form pool down quietly
    }

    [Fact]
    public void In_editor_resource_mode_the_login_gate_leads_straight_to_the_preload_and_the_home_form()
    {
        var file = Path.Combine(_data.FullName, "editor.txt");
        File.WriteAllText(file, """
            wait-log "Procedure: ProcedureLogin" 20s
            tap m_LaunchBtn
            tap m_VisitorLoginBtn
            wait-log "Login: VerifySucc" 20s
            wait-log "GameLoader.EnterHome" 20s
            wait-node m_NoticeBtn 10s
            quit

            """);
        var (exit, output) = ClientProcess.Run(_data.FullName, "--headless", "--frames", "2000000000", "--editor-resources", "--input-script", file);
        Assert.True(exit == 0, output);
        ClientProcess.AssertInOrder(output, "Login: VerifySucc", "Procedure: ProcedurePreload", "Lua started; start scripts run", "GameLoader.EnterHome",
            "GameLoader: home form opened");
        // The ordered check above says nothing about other log lines in between, so these two
        // asserts are what prove that the version check and the update were left out.
        Assert.DoesNotContain("Procedure: ProcedureCheckVersion", output);
        Assert.DoesNotContain("Procedure: ProcedureUpdateResource", output);
        Assert.DoesNotContain("[Error]", output);
    }
}
