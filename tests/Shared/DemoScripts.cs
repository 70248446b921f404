namespace TestSupport;

/// <summary>Input-script steps the demo game's runs share.</summary>
internal static class DemoScripts
{
    /// <summary>From the launch screen through a visitor login and the update consent to the home form.</summary>
    public const string VisitorToHome = """
        wait-log "Procedure: ProcedureLogin" 30s
        tap m_LaunchBtn
        tap m_VisitorLoginBtn
        wait-log "Login: VerifySucc" 30s
        wait-log "asking for consent" 30s
        tap m_RightBtn
        wait-log "Player: 舰长" 30s

        """;
}
