/*
 * Plays the launch-screen login in client processes and checks the log, the exit code and the
 * login stored on disk. Each call of the run helper starts a new process on the same data folder,
 * so what one run stores is what the next one finds; that is how the tests tell a first login from
 * a return. The security code is also picked up from disk between two runs, because a script is
 * fixed text once its client starts.
 */
using DevServer.Accounts;

namespace EndToEnd;

/// <summary>The login at the launch screen, driven by input scripts against the embedded servers.</summary>
public sealed class LoginFlowTests : IDisposable
{
    private const string ToLoginGate = "wait-log \"Procedure: ProcedureLogin\" 20s\n";
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("client-login-");

    public void Dispose() => _data.Delete(recursive: true);

    /// <summary>
    /// Puts the wait for the login gate before the script and "quit" after it, so callers pass only
    /// the steps between and must end them with a newline. The name becomes the script's file name,
    /// which keeps the runs of one test apart. A non-zero exit fails the test with the whole log as
    /// the message.
    /// </summary>
    private string Run(string name, string script)
    {
        var file = Path.Combine(_data.FullName, name + ".txt");
        File.WriteAllText(file, ToLoginGate + script + "quit\n");
        var (exit, output) = ClientProcess.Run(_data.FullName, "--headless", "--frames", "100000", "--input-script", file);
        Assert.True(exit == 0, output);
        return output;
    }

    [Fact]
    public void A_visitor_from_an_empty_data_folder_registers_through_the_panel_opens_the_gate_and_next_time_skips_the_panel()
    {
        var first = Run("visitor", """
            tap m_LaunchBtn
            tap m_VisitorLoginBtn
            wait-log "Login: VerifySucc" 20s

            """);
        ClientProcess.AssertInOrder(first, "Login: account panel shown", "Login: registered sent", "Login: login_check sent",
            "Login: GetUserId sent", "Login: user id received", "Login: LoginVerify sent", "Login: verified",
            "Login: login server connected", "Login: VerifySucc", "Procedure: ProcedureCheckVersion");
        Assert.DoesNotContain("[Error]", first);
        var stored = new StoredLogin(_data.FullName);
        // Read after the first client has exited; the second run must leave the same id, which
        // shows that the visitor was recognised and not registered anew.
        var userId = stored.UserId();
        Assert.NotEmpty(userId);

        // Only the launch button is tapped. If the account panel came up again, nothing in this
        // script would get past it and the wait would run out.
        var again = Run("returning", """
            tap m_LaunchBtn
            wait-log "Login: VerifySucc" 20s

            """);
        ClientProcess.AssertInOrder(again, "Login: channel login", "Login: GetUserId sent", "Login: verified", "Login: VerifySucc",
            "Procedure: ProcedureCheckVersion");
        Assert.DoesNotContain("Login: account panel shown", again);
        Assert.DoesNotContain("[Error]", again);
        Assert.Equal(userId, stored.UserId());
    }

    [Fact]
    public void An_account_registers_with_the_security_code_from_the_outbox_and_opens_the_gate()
    {
        const string email = "newcomer@example.com";
        const string password = "seven77";
        // Shared by both runs, because a new process starts with an empty register page. The short
        // waits let the page and each input settle before typing, and the password is typed twice
        // for the confirmation field.
        var toRegisterPage = $"""
            tap m_LaunchBtn
            tap m_ShowAccountLoginBtn
            tap m_ShowAccountRegisterBtn
            wait-node m_RegisterAccountInput
            wait 500ms
            tap m_RegisterAccountInput
            wait 300ms
            type "{email}"
            tap m_RegisterPasswordInput
            wait 300ms
            type "{password}"
            tap m_AffirmRegisterPasswordInput
            wait 300ms
            type "{password}"

            """;
        // This run only requests the code and quits, leaving the account unregistered.
        var request = Run("code", toRegisterPage + """
            tap m_SecurityCodeRequestBtn
            wait-log "Login: get_code accepted" 20s

            """);
        Assert.DoesNotContain("[Error]", request);
        // The outbox lies in the client's data folder, so it can still be read after the client
        // and its embedded servers have ended. The next run has to accept the code although a
        // different process issued it.
        var outbox = new SecurityCodeOutbox(SecurityCodeOutbox.PathIn(Path.Combine(_data.FullName, "GameClient", "deployment", "data")));
        var code = outbox.LastCodeFor(email);
        Assert.NotNull(code);

        var register = Run("register", toRegisterPage + $"""
            tap m_SecurityCodeInput
            wait 300ms
            type "{code}"
            tap m_RegisterBtn
            wait-log "Login: VerifySucc" 30s

            """);
        ClientProcess.AssertInOrder(register, "Login: registered sent", "Login: registered accepted", "Login: login_check sent",
            "Login: login_check accepted", "Login: GetUserId sent", "Login: verified", "Login: VerifySucc");
        Assert.DoesNotContain("[Error]", register);
        var stored = new StoredLogin(_data.FullName);
        // Kept to compare with the id after the return below: a silent switch to a visitor would
        // change it.
        var accountId = stored.UserId();
        Assert.NotEmpty(accountId);

        // The account player comes back: the channel logs in the same player, not a new visitor.
        var again = Run("returning", """
            tap m_LaunchBtn
            wait-log "Login: VerifySucc" 20s

            """);
        ClientProcess.AssertInOrder(again, "Login: channel login", "Login: GetUserId sent", "Login: verified", "Login: VerifySucc");
        Assert.DoesNotContain("Login: account panel shown", again);
        Assert.Equal(accountId, stored.UserId());
    }

    [Fact]
    public void A_wrong_password_is_refused_with_the_services_message_and_the_panel_stays_for_another_try()
    {
        // After the first refusal the script waits for the login button and taps it again without
        // retyping. A second refusal therefore needs the panel to have stayed open and usable.
        var output = Run("wrong", """
            tap m_LaunchBtn
            tap m_ShowAccountLoginBtn
            wait-node m_LoginAccountInput
            wait 500ms
            tap m_LoginAccountInput
            wait 300ms
            type "nobody@example.com"
            tap m_LoginPasswordInput
            wait 300ms
            type "wrong-password"
            tap m_AccountLoginBtn
            wait-log "Login: login_check refused (Login.AccountOrPasswordError)" 20s
            wait-node m_AccountLoginBtn
            tap m_AccountLoginBtn
            wait-log "Login: login_check refused" 20s

            """);
        Assert.DoesNotContain("Login: VerifySucc", output);
        // A refused password is an expected outcome and must not be logged as an error.
        Assert.DoesNotContain("[Error]", output);
    }
}
