using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Client.Boot;
using Framework.Deployment;
using TestSupport;

namespace EndToEnd;

/// <summary>
/// The demo game played by two headless clients of one deployment: the first runs the embedded servers, the second
/// uses them through --server. Logging in shows the player's name and level, a chat line of the second arrives at
/// the first, the language changes the texts, and switching the account goes back to the launch screen. The bag
/// shows the server's items a page at a time, with drawers and a details dialog.
/// </summary>
public sealed class DemoGameTests : IDisposable
{
    private readonly DirectoryInfo _first = Directory.CreateTempSubdirectory("demo-first-");
    private readonly DirectoryInfo _second = Directory.CreateTempSubdirectory("demo-second-");

    public void Dispose()
    {
        _first.Delete(recursive: true);
        _second.Delete(recursive: true);
    }

    private static string DeploymentFolder(DirectoryInfo data) => Path.Combine(data.FullName, "GameClient", "deployment");

    /// <summary>A development deployment on ports free a moment ago: the embedded servers move to others if one was taken since.</summary>
    private void CreateDeployment()
    {
        var folder = DeploymentFolder(_first);
        var settings = DevelopmentDeployment.EnsureCreated(folder);
        int Free()
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        DeploymentEndpoints.With(settings, new ServerEndpoint("127.0.0.1", Free()), new ServerEndpoint("127.0.0.1", Free()), new ServerEndpoint("127.0.0.1", Free()))
            .Save(Path.Combine(folder, DevelopmentDeployment.SettingsFileName));
    }

    /// <summary>
    /// The first client's deployment, at the ports its embedded servers bound (from its log), copied for the second;
    /// answers the account service's port.
    /// </summary>
    private int ShareDeployment(ClientProcess first)
    {
        var bound = Regex.Match(first.Output, @"Embedded servers on loopback: account service http://127\.0\.0\.1:(\d+)/?, resource server http://127\.0\.0\.1:(\d+)/.*, game server 127\.0\.0\.1:(\d+)\.");
        Assert.True(bound.Success, first.Output);
        int Port(int group) => int.Parse(bound.Groups[group].Value, CultureInfo.InvariantCulture);
        var folder = DeploymentFolder(_first);
        var copy = Directory.CreateDirectory(DeploymentFolder(_second)).FullName;
        foreach (var file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        var settings = DevelopmentDeployment.EnsureCreated(copy);
        DeploymentEndpoints.With(settings, new ServerEndpoint("127.0.0.1", Port(1)), new ServerEndpoint("127.0.0.1", Port(2)), new ServerEndpoint("127.0.0.1", Port(3)))
            .Save(Path.Combine(copy, DevelopmentDeployment.SettingsFileName));
        return Port(1);
    }

    private string Script(DirectoryInfo data, string name, string body)
    {
        var file = Path.Combine(data.FullName, name);
        File.WriteAllText(file, DemoScripts.VisitorToHome + """
            wait-node m_SendBtn 10s

            """ + body + "quit\n");
        return file;
    }

    [Fact]
    public void Two_players_chat_and_one_changes_the_language_and_switches_the_account()
    {
        CreateDeployment();
        using var first = new ClientProcess(_first.FullName, "--headless", "--frames", "1000000", "--input-script", Script(_first, "first.txt", """
            wait-log "hello from the second" 90s
            tap Home.Settings
            wait-node m_LangTraditional 10s
            tap m_LangTraditional
            wait-log "Lang: ChineseTraditional" 10s
            tap m_CloseBtn
            wait 1s
            tap Home.Settings
            wait-node m_SwitchAccountBtn 10s
            tap m_SwitchAccountBtn
            wait-log "Procedure: ProcedureLogin" 30s
            wait-node m_LaunchBtn 10s

            """));
        first.WaitFor("GameLoader: home form opened");
        var accountPort = ShareDeployment(first);

        using var second = new ClientProcess(_second.FullName, "--headless", "--frames", "1000000", "--server", $"http://127.0.0.1:{accountPort}",
            "--input-script", Script(_second, "second.txt", """
            tap m_ChatInput
            type "hello from the second"
            tap m_SendBtn
            wait-log "hello from the second" 10s

            """));
        var (secondExit, secondOutput) = second.Finish();
        Assert.True(secondExit == 0, secondOutput);
        var (firstExit, firstOutput) = first.Finish();
        Assert.True(firstExit == 0, firstOutput);

        var name = Regex.Match(secondOutput, @"Player: (舰长\d+) level 1").Groups[1].Value;
        Assert.NotEmpty(name);
        Assert.Matches(@"Player: 舰长\d+ level 1", firstOutput); // the name and level the game server keeps for the player
        ClientProcess.AssertInOrder(firstOutput, "GameLoader: home form opened", $"Chat: {name}: hello from the second",
            "Language switched to ChineseTraditional", "Lang: ChineseTraditional", "texts set again (星辰遠航)", "Settings: switching account", "Procedure: ProcedureLaunch", "Procedure: ProcedureLogin");
        Assert.DoesNotContain("[Error]", firstOutput);
        Assert.DoesNotContain("[Exception]", firstOutput);
        Assert.Equal("", new StoredLogin(_first.FullName).UserId()); // the account is forgotten: the next start asks again
    }

    [Fact]
    public void The_bag_shows_the_servers_items_opens_a_drawer_turns_a_page_and_shares_an_items_details_to_the_chat()
    {
        CreateDeployment();
        using var client = new ClientProcess(_first.FullName, "--headless", "--frames", "1000000", "--input-script", Script(_first, "bag.txt", """
            tap Home.Bag
            wait-log "Bag: showing 9 items on 3 pages" 10s
            wait 1s
            tap Page0/AnimationRoot/Slot1
            wait-log "Bag: drawer of item 2 opened" 5s
            press 800 980
            move 300 980 0.3s
            release
            wait-log "Bag: page 2 of 3" 5s
            wait 1s
            press Page1/AnimationRoot/Slot0
            wait 1s
            release
            wait-log "Bag: details of item 5" 5s
            wait-node m_RightBtn 5s
            tap m_RightBtn
            wait-log "我有 护盾发生器 ×1" 10s
            tap m_CloseBtn
            wait-log "Bag: form closed" 5s
            wait-node m_SendBtn 5s

            """));
        var (exit, output) = client.Finish();
        Assert.True(exit == 0, output);
        // The starter bag the game server keeps: nine kinds, 33 items, four to a page; item 5 needs level 5.
        ClientProcess.AssertInOrder(output, "Bag: 9 kinds of items, 33 in all", "Bag: form opened", "Bag: showing 9 items on 3 pages",
            "Bag: drawer of item 2 opened", "Bag: page 2 of 3", "Bag: details of item 5 (1, unusable)", "Bag: details of item 5 closed", "Chat: 舰长", "我有 护盾发生器 ×1", "Bag: form closed");
        Assert.DoesNotContain("[Error]", output);
        Assert.DoesNotContain("[Exception]", output);
    }
}
