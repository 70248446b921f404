/*
 * Runs the client as a separate process and judges it by its exit code and its log. One test
 * covers plain runs bounded by a frame count, the other runs steered by an input script. Both runs
 * within a test share one temporary data folder, so the second starts from what the first left
 * there.
 */
namespace EndToEnd;

public sealed class ClientProgramTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("client-program-");

    public void Dispose() => _data.Delete(recursive: true);

    private (int ExitCode, string Output) RunClient(params string[] args) => ClientProcess.Run(_data.FullName, args);

    [Fact]
    public void The_default_run_serves_builds_loads_the_start_scene_stops_its_servers_and_logs_no_secret()
    {
        var (exit, output) = RunClient("--headless", "--frames", "3");
        Assert.True(exit == 0, output);
        // The resource build and the servers' start run beside the start scene; a build under way is finished before the stop.
        AssertInOrder(output, "Embedded servers on loopback: account service http://127.0.0.1:", "Start scene loaded",
            "Procedure: ProcedureLaunch", "Client stopped after 3 frames", "Embedded servers stopped");
        Assert.DoesNotContain("showcase", output, StringComparison.OrdinalIgnoreCase); // it is behind --scene Showcase
        // Checked apart from the list above, because the build runs beside the start scene and its
        // lines have no fixed place among the procedure lines.
        AssertInOrder(output, "Embedded servers on loopback", "Building demo resources", "Built ", "Embedded servers stopped");

        var deployment = Directory.GetDirectories(_data.FullName, "deployment", SearchOption.AllDirectories).Single();
        // Collects the base64 body lines of the private keys. The PEM header and footer lines are
        // dropped, and so are lines of 16 characters or fewer, which could match the log by
        // chance.
        var secrets = Directory.GetFiles(deployment, "*private.pem")
            .SelectMany(File.ReadAllLines)
            .Where(line => !line.StartsWith("-----", StringComparison.Ordinal) && line.Length > 16)
            .ToList();
        // An empty list would let the next check pass without testing anything.
        Assert.NotEmpty(secrets);
        // The predicate looks for each key line as a substring of the whole output.
        Assert.DoesNotContain(secrets, output.Contains);
        Assert.DoesNotContain("PRIVATE KEY", output);

        // The data folder is the same, so this run finds the resources already built.
        var again = RunClient("--headless", "--frames", "1");
        Assert.True(again.ExitCode == 0, again.Output);
        Assert.Contains("are up to date", again.Output);
    }

    [Fact]
    public void An_input_script_drives_a_headless_run_through_launch_and_splash_to_the_login_gate_and_ends_it()
    {
        var script = Path.Combine(_data.FullName, "boot.txt");
        File.WriteAllText(script, """
            # boot to the login gate
            wait-log "Procedure: ProcedureLaunch"
            wait-log "Procedure: ProcedureSplash"
            wait-log "Procedure: ProcedureLogin" 20s
            wait-node UIRoot
            tap UIRoot
            quit
            """);
        var (exit, output) = RunClient("--headless", "--frames", "100000", "--input-script", script);
        Assert.True(exit == 0, output);
        AssertInOrder(output, "Procedure: ProcedureLaunch", "language:ChineseSimplified", "Procedure: ProcedureSplash", "Procedure: ProcedureLogin",
            "Input script line 6: tap UIRoot at (540, 960).", "Input script line 7: quit.", "Client stopped after");
        Assert.DoesNotContain("[Error]", output);

        // No frame limit is given here: the wait that runs out after 300 ms must itself end the
        // client, with exit code 1.
        File.WriteAllText(script, "wait-log \"never logged\" 300ms\n");
        var failed = RunClient("--headless", "--input-script", script);
        Assert.Equal(1, failed.ExitCode);
        Assert.Contains("Input script line 1: no log line containing \"never logged\" within 0.3 s.", failed.Output);
    }

    private static void AssertInOrder(string output, params string[] lines) => ClientProcess.AssertInOrder(output, lines);
}
