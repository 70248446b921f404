using TestSupport;

namespace EndToEnd;

/// <summary>
/// Two battles played by a headless client over the embedded game server. In the first the guide step takes a press
/// outside its hole and fires on the raider inside it, which sets the tutorial flag on the server; the fight goes on
/// to the victory, the server's reward is shown, and the home button goes back home. The second, after a visit to
/// the settings, reuses the first one's form and units and is fought to its victory the same way.
/// </summary>
public sealed class BattleTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("battle-");

    public void Dispose() => _data.Delete(recursive: true);

    /// <summary>Fires on the raider at design point (x, y) and waits for the raiders' answer.</summary>
    private static string Shot(int x, int y) => $"""
        press {x} {y}
        release
        wait-log "Battle: enemy turn over" 10s
        wait 1s

        """;

    /// <summary>Destroys the raiders middle, left, right and goes back home from the result panel.</summary>
    private static readonly string Fight = Shot(540, 1360) + Shot(540, 1360) + Shot(240, 1300) + Shot(240, 1300) + Shot(840, 1300) + """
        press 840 1300
        release
        wait-log "Battle: result shown" 10s
        tap m_HomeBtn
        wait-log "Battle: back home" 10s
        wait-node Home.Battle 10s

        """;

    [Fact]
    public void A_first_battle_goes_through_the_guide_to_the_rewarded_victory_and_a_second_battle_is_won_the_same_way()
    {
        var script = Path.Combine(_data.FullName, "battle.txt");
        // Raiders stand at design points (240, 1300), (540, 1360) and (840, 1300); the guide's hole is over the middle one.
        File.WriteAllText(script, DemoScripts.VisitorToHome + """
            tap Home.Battle
            wait-log "Battle: guide step shown" 20s
            wait 0.5s
            press 240 1300
            release
            wait 1s

            """ + Fight + """
            tap Home.Settings
            wait-node m_SwitchAccountBtn 10s
            wait 1s
            tap m_CloseBtn
            wait 1s
            tap Home.Battle
            wait-log "Battle: ready" 20s
            wait 0.5s

            """ + Fight + """
            quit

            """);
        using var client = new ClientProcess(_data.FullName, "--headless", "--frames", "1000000", "--input-script", script);
        var (exit, output) = client.Finish();
        Assert.True(exit == 0, output);
        ClientProcess.AssertInOrder(output, "Battle: form opened", "Battle: started", "Battle: guide step shown", "Battle: ready",
            "Battle: guide step done, tutorial flag sent", "Battle: Ship2 hits Alien2 for 60 (20 left), heavy",
            "Battle: Alien2 destroyed", "Battle: Alien1 destroyed", "Battle: Alien3 destroyed", "Battle: victory",
            "Battle: result victory, gold", "Battle: result shown", "Battle: back home");
        Assert.Matches(@"tutorial flag sent[\s\S]*Player: tutorial done", output); // the server keeps the flag and says so
        // The press outside the guide's hole belonged to the mask: the first shot is the one inside it.
        Assert.Contains("Battle: Ship2 hits Alien2", output.Split('\n').First(line => line.Contains(" hits ", StringComparison.Ordinal)));
        // The second battle in the run, without the guide, is played to its victory just the same.
        var second = output[(output.IndexOf("Battle: back home", StringComparison.Ordinal) + 1)..];
        ClientProcess.AssertInOrder(second, "Battle: form opened", "Battle: started", "Battle: ready", "Battle: Alien2 destroyed",
            "Battle: Alien1 destroyed", "Battle: Alien3 destroyed", "Battle: victory", "Battle: result shown", "Battle: back home");
        Assert.DoesNotContain("guide step", second);
        Assert.Equal(2, System.Text.RegularExpressions.Regex.Matches(output, "Battle: started").Count);
        Assert.DoesNotContain("[Error]", output);
        Assert.DoesNotContain("[Exception]", output);
    }
}
