using TestSupport;

namespace EndToEnd;

/// <summary>
/// The demo's hero gallery played headless through the real start chain: open it from the home screen, turn the
/// ring to another hero, pick a skin from the drop-down, go back home, open it again and turn the ring once more; a
/// second start of the same player shows that hero in that skin.
/// </summary>
public sealed class HeroGalleryTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("demo-heroes-");

    public void Dispose() => _data.Delete(recursive: true);

    private (int ExitCode, string Output) Play(string name, string script)
    {
        var file = Path.Combine(_data.FullName, name);
        File.WriteAllText(file, script + "quit\n");
        using var client = new ClientProcess(_data.FullName, "--headless", "--frames", "1000000", "--input-script", file);
        return client.Finish();
    }

    [Fact]
    public void A_player_turns_to_another_hero_picks_a_skin_goes_home_and_finds_both_kept_on_the_next_start()
    {
        var (exit, output) = Play("first.txt", DemoScripts.VisitorToHome + """
            tap Home.Heroes
            wait-log "Heroes: model WarriorClassic shown" 10s
            tap HeroCell_1
            wait-log "Heroes: model SeerClassic shown" 10s
            wait 0.5
            tap m_SkinHead
            wait 1
            tap Skin_Night
            wait-log "Heroes: model SeerNight shown" 10s
            tap m_BackBtn
            wait-log "Heroes: form closed" 10s
            wait-node m_SendBtn 10s
            tap Home.Settings
            wait-node m_SwitchAccountBtn 10s
            wait 1s
            tap m_CloseBtn
            wait 1s
            tap Home.Heroes
            wait-log "Heroes: form opened" 10s
            wait 1
            tap HeroCell_2
            wait-log "Heroes: showing Archer" 10s
            wait 1
            tap HeroCell_1
            wait-log "Heroes: model SeerNight shown" 10s
            tap m_BackBtn
            wait-log "Heroes: form closed" 10s
            wait-node m_SendBtn 10s

            """);
        Assert.True(exit == 0, output);
        ClientProcess.AssertInOrder(output, "GameLoader: home form opened", "Heroes: form opened", "Heroes: showing Warrior (Classic)",
            "Heroes: showing Seer (Classic)", "Heroes: Seer skin Night chosen", "Heroes: model SeerNight shown", "Heroes: form closed");
        // Opened again (its form reused from the pool), the gallery shows the same ring of heroes, the kept one in front.
        var again = output[output.LastIndexOf("Heroes: form opened", StringComparison.Ordinal)..];
        ClientProcess.AssertInOrder(again, "Heroes: form opened", "Heroes: showing Seer (Night)", "Heroes: showing Archer", "Heroes: showing Seer (Night)",
            "Heroes: form closed");
        Assert.DoesNotContain("[Error]", output);
        Assert.DoesNotContain("[Exception]", output);

        (exit, output) = Play("second.txt", """
            wait-log "Procedure: ProcedureLogin" 30s
            tap m_LaunchBtn
            wait-log "Player: 舰长" 30s
            tap Home.Heroes
            wait-log "Heroes: model SeerNight shown" 10s

            """);
        Assert.True(exit == 0, output);
        Assert.DoesNotContain("Heroes: showing Warrior", output);
        Assert.Contains("Heroes: showing Seer (Night)", output);
    }
}
