/*
 * Edits a Lua file beneath a running client and follows the effect through the client's log. Each
 * test instance copies the content folder to a temporary one and starts the client on that copy.
 * The test and the input script inside the client wait for the same log lines, so neither runs
 * ahead of the other, and the script's quit ends the process. The client is disposed when the test
 * method returns, before Dispose deletes the folders it was using.
 */
using System.Text;
using Client.Boot;

namespace EndToEnd;

/// <summary>
/// The client run with --editor-resources on a copy of the content folder: a Lua file saved while the game runs
/// reaches the running game, and a broken one is logged with its file and line while the game keeps its old code.
/// </summary>
public sealed class ChangingTheGameTests : IDisposable
{
    private const string HomeCtrl = "Assets/GameMain/Res/LuaBundle/UI/HomeCtrl.lua.bytes";
    private const string Opened = "print(\"GameLoader: home form opened\")";
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("changing-data-");
    private readonly DirectoryInfo _content = Directory.CreateTempSubdirectory("changing-content-");

    public ChangingTheGameTests()
    {
        var source = SourceTree.FindContentFolder() ?? throw new DirectoryNotFoundException("The tests run inside the source tree, whose content/ they copy.");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(_content.FullName, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose()
    {
        _data.Delete(recursive: true);
        _content.Delete(recursive: true);
    }

    /// <summary>
    /// Replaces every occurrence of the text in the copied file. The assertion comes first because
    /// Replace changes nothing when the text is missing, and the test would then only fail later,
    /// waiting for a reload.
    /// </summary>
    private void Edit(string assetName, string from, string to)
    {
        var path = Path.Combine(_content.FullName, assetName);
        var text = File.ReadAllText(path, Encoding.UTF8);
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to, StringComparison.Ordinal), new UTF8Encoding(false));
    }

    [Fact]
    public void A_saved_Lua_file_reaches_the_running_game_and_a_broken_one_leaves_the_old_code_running()
    {
        var script = Path.Combine(_data.FullName, "play.txt");
        File.WriteAllText(script, """
            wait-log "Procedure: ProcedureLogin" 30s
            tap m_LaunchBtn
            tap m_VisitorLoginBtn
            wait-log "GameLoader: home form opened" 30s
            wait-log "GameLoader: home form opened, changed while running" 30s
            wait-log "not reloaded, the game keeps its old code" 30s
            wait-node m_SendBtn 10s
            quit

            """);
        using var client = new ClientProcess(_data.FullName, "--headless", "--frames", "1000000", "--editor-resources", "--content", _content.FullName, "--input-script", script);
        client.WaitFor("GameLoader: home form opened");

        Edit(HomeCtrl, Opened, "print(\"GameLoader: home form opened, changed while running\")");
        // The first edit must be seen running before the second is saved, or the broken text could
        // replace it before it was loaded.
        client.WaitFor("changed while running");
        // Dropping the closing parenthesis makes the file a syntax error, so it cannot compile.
        Edit(HomeCtrl, "function HomeCtrl.Open()", "function HomeCtrl.Open(");

        var (exitCode, output) = client.Finish();
        Assert.True(exitCode == 0, output);
        ClientProcess.AssertInOrder(output, "Lua: reloaded UI/HomeCtrl.lua.", "GameLoader: home form opened, changed while running",
            "Lua: UI/HomeCtrl.lua not reloaded, the game keeps its old code: UI/HomeCtrl.lua:");
        // Confirms that the edits went to the copy and left the source tree's file alone.
        Assert.DoesNotContain("home form opened, changed while running", File.ReadAllText(Path.Combine(SourceTree.FindContentFolder()!, HomeCtrl)));
    }
}
