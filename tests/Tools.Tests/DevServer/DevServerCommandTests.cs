/*
 * Runs the DevServer tool as a child process through ToolProcess and judges it from outside, by
 * exit code, output and error text. Deployment writes a settings file under a temporary folder,
 * and a test passes its path with --deployment. RunAsync serves the runs that end by themselves;
 * the signal test holds a ToolProcess instead, because it has to act while the server is up.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Framework.Deployment;

namespace Tools.Tests.DevServer;

public sealed class DevServerCommandTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("devserver-command-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>A deployment whose services bind free ports, or the given account port.</summary>
    private string Deployment(int accountPort = 0)
    {
        var folder = Path.Combine(_root, "deployment-" + accountPort); // one file per case: the cases are made before they run
        DevelopmentDeployment.EnsureCreated(folder);
        var file = Path.Combine(folder, "deployment.json");
        var settings = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        // Port 0 lets the system pick a free port, so runs do not collide with each other. A given
        // accountPort goes to AccountServer alone.
        foreach (var server in (string[])["AccountServer", "ResourceServer", "GameServer"]) settings[server]!["Port"] = server == "AccountServer" ? accountPort : 0;
        File.WriteAllText(file, settings.ToJsonString());
        return file;
    }

    private Task<(int ExitCode, string Output, string Error)> RunAsync(params string[] arguments) => ToolProcess.RunAsync("DevServer", _root, arguments);

    [Theory]
    [InlineData("SIGTERM")]
    [InlineData("SIGINT")]
    public async Task Stops_cleanly_on_terminate_and_interrupt(string signal)
    {
        using var server = new ToolProcess("DevServer", ["--deployment", Deployment()], _root);
        // The prompt marks the end of startup. A signal sent sooner could end the process by its
        // default action, with a nonzero exit code.
        await server.WaitForOutputAsync("Press Ctrl+C to stop.");
        // kill -s takes the name without its prefix, so SIGTERM is cut to TERM.
        using (var kill = Process.Start("kill", ["-s", signal[3..], server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])) await kill.WaitForExitAsync();
        Assert.Equal(0, await server.WaitForExitAsync());
        Assert.EndsWith("DevServer stopped.", server.Output.TrimEnd(), StringComparison.Ordinal);
        Assert.Empty(server.Error);
    }

    [Fact]
    public async Task Help_exits_zero()
    {
        var (exitCode, output, _) = await RunAsync("--help");
        Assert.Equal(0, exitCode);
        Assert.Contains("--deployment", output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Start_failures_are_one_line_and_exit_one()
    {
        // Stays bound until the test ends, so the account server of the third case finds its port
        // in use.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        var file = Path.Combine(_root, "a-file");
        File.WriteAllText(file, "");
        var missing = Path.Combine(_root, "missing.json");
        var cases = new (string[] Arguments, string Named)[]
        {
            (["--deployment", missing], missing),
            (["--deployment", Deployment(), "--data", file], file),
            (["--deployment", Deployment(accountPort: port)], port.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        };
        foreach (var (arguments, named) in cases)
        {
            var (exitCode, _, error) = await RunAsync(arguments);
            // One line is left once the final newline is trimmed. Empty error text would also
            // count as one, so the next check is what proves that a message was written.
            Assert.Equal((1, 1), (exitCode, error.TrimEnd().Split('\n').Length));
            Assert.StartsWith("DevServer: cannot start:", error, StringComparison.Ordinal);
            Assert.Contains(named, error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task A_bad_game_version_is_one_line_and_exit_one()
    {
        var (exitCode, _, error) = await RunAsync("--deployment", Deployment(), "--game-version", "1.x");
        Assert.Equal(1, exitCode);
        Assert.Contains("--game-version needs dot-separated whole numbers such as 1.0.12, not '1.x'.", error, StringComparison.Ordinal);
    }
}
