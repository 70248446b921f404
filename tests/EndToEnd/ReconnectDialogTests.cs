/*
 * Plays the loss of the game server from two sides at once: a script acts as the player inside the
 * client process, while the test stops and restarts the server it hosts itself. Both sides keep in
 * step through the client's log.
 */
namespace EndToEnd;

/// <summary>The game server lost during play, driven by an input script: the Lua game asks the player, who confirms, and play goes on.</summary>
public sealed class ReconnectDialogTests
{
    [Fact]
    public async Task The_game_server_dropped_during_play_brings_the_reconnect_dialog_and_confirming_logs_in_again()
    {
        await using var game = new PublishedGame();
        var script = game.WriteScript("reconnect", """
            wait-log "Procedure: ProcedureLogin" 20s
            tap m_LaunchBtn
            tap m_VisitorLoginBtn
            wait-log "asking for consent" 30s
            tap m_RightBtn
            wait-log "GameLoader: game server login accepted" 60s
            wait-log "Network: asking the player to reconnect" 30s
            tap m_RightBtn
            wait-log "GameLoader: game server login accepted" 30s
            wait-node m_NoticeBtn
            quit

            """);
        using var client = new ClientProcess(game.DataFolder, ["--headless", "--frames", "2000000000", "--input-script", script, .. game.ClientArgs]);
        client.WaitFor("GameLoader: game server login accepted");
        // Stopped only after the login was accepted, so the loss falls into play and not into the
        // first connection.
        await game.Host.StopGameServerAsync();
        client.WaitFor("Network: asking the player to reconnect");
        // Restarted only once the question is logged, so the client has surely noticed the loss
        // before the server returns.
        game.Host.StartGameServer();
        Assert.True(client.Finish().ExitCode == 0, client.Output);
        ClientProcess.AssertInOrder(client.Output, "GameLoader: game server login accepted", "GameLoader: game server connection closed",
            "Network: asking the player to reconnect", "Network: reconnecting", "Network: reconnect attempt 1", "GameLoader: game server login sent",
            "GameLoader: game server login accepted");
        Assert.DoesNotContain("[Error]", client.Output);
    }
}
