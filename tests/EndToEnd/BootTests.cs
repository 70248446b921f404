/*
 * Runs the client's start-up on temporary folders: building the demo resources, binding the
 * embedded servers and choosing the service addresses. Some tests call DemoResources,
 * EmbeddedServers or DeploymentEndpoints directly; others start ClientBoot, which fixes the ports
 * at once and lets the build and the servers follow until ServicesReady completes. Tests that
 * build content work on a copy of the source tree's folder, so they can edit it freely.
 */
using System.Net;
using System.Net.Sockets;
using Client.Boot;
using Framework.Deployment;

namespace EndToEnd;

public sealed class BootTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("client-boot-");

    public void Dispose() => _folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);

    [Fact]
    public void Demo_resources_are_built_when_missing_skipped_when_current_and_rebuilt_incrementally_when_content_changes()
    {
        var content = PathOf("content");
        CopyFolder(SourceTree.FindContentFolder()!, content);
        var deployment = DevelopmentDeployment.EnsureCreated(PathOf("deployment"));
        var output = PathOf("served");

        // BuildIfStale returns null when the output is current, so the null checks in this test
        // mean a skipped build.
        var first = DemoResources.BuildIfStale(content, output, "Android", deployment);
        Assert.NotNull(first);
        Assert.Equal(first.ResourceCount, first.RebuiltCount);
        Assert.Null(DemoResources.BuildIfStale(content, output, "Android", deployment));
        Assert.NotNull(DemoResources.BuildIfStale(content, output, "Ios", deployment)); // each platform folder has its own build

        var proto = Path.Combine(content, "Assets/GameMain/Res/ProtoBuffer/Demo.txt");
        // One changed file has to cost one rebuilt resource and raise the version by one, with the
        // other resources reused.
        File.AppendAllText(proto, "\n// changed\n");
        var changed = DemoResources.BuildIfStale(content, output, "Android", deployment);
        Assert.NotNull(changed);
        Assert.Equal(1, changed.RebuiltCount);
        Assert.Equal(first.Record.InternalResourceVersion + 1, changed.Record.InternalResourceVersion);

        // A removed file changes no write time that is left, and still calls for a build.
        var extra = Path.Combine(content, "Assets/GameMain/Res/UI/BootTestExtra/Extra.txt"); // a folder of its own: a resource of its own
        Directory.CreateDirectory(Path.GetDirectoryName(extra)!);
        File.WriteAllText(extra, "extra");
        Assert.Equal(changed.ResourceCount + 1, DemoResources.BuildIfStale(content, output, "Android", deployment)!.ResourceCount);
        File.Delete(extra);
        // The count falls back, so a deleted file also leaves the built set; the null after it
        // shows that the output is then current.
        Assert.Equal(changed.ResourceCount, DemoResources.BuildIfStale(content, output, "Android", deployment)!.ResourceCount);
        Assert.Null(DemoResources.BuildIfStale(content, output, "Android", deployment));
    }

    [Fact]
    public void Embedded_servers_move_to_free_ports_when_the_deployments_are_taken_and_say_which()
    {
        // Port 0 lets the system pick a free port, which this listener then holds for the length
        // of the test.
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        var taken = ((IPEndPoint)squatter.LocalEndpoint).Port;
        var generated = DevelopmentDeployment.EnsureCreated(PathOf("deployment"));
        var endpoint = new ServerEndpoint("127.0.0.1", taken);
        var deployment = DeploymentEndpoints.With(generated, endpoint, endpoint, endpoint);

        using var servers = EmbeddedServers.Bind(deployment, PathOf("served"), PathOf("data"));
        var host = servers.Host;
        var ports = new[] { host.AccountPort, host.ResourcePort, host.GamePort };
        Assert.DoesNotContain(taken, ports);
        Assert.DoesNotContain(0, ports);
        Assert.Equal(ports, new[] { servers.Deployment.AccountServer.Port, servers.Deployment.ResourceServer.Port, servers.Deployment.GameServer.Port });
        var kept = servers.Deployment;
        Assert.Equal((generated.GameXorKey, generated.SettingScrambleKey, generated.ManifestPublicKey, generated.BaseFolder),
            (kept.GameXorKey, kept.SettingScrambleKey, kept.ManifestPublicKey, kept.BaseFolder));
        // The tuples above would also be equal if both sides were null, so this key is checked for
        // presence too.
        Assert.NotNull(kept.SettingScrambleKey);
    }

    [Fact]
    public void A_broken_asset_keeps_the_previous_build_served_and_is_built_once_fixed()
    {
        var content = PathOf("content");
        CopyFolder(SourceTree.FindContentFolder()!, content);
        var options = new BootOptions
        {
            DeploymentFolder = PathOf("deployment"), ContentFolder = content, ResourceFolder = PathOf("served"), DataFolder = PathOf("data"),
            AnyFreePorts = true, Platform = Engine.Platform.RuntimePlatform.Android,
        };
        int version;
        // The boot is disposed at the end of this statement, before the next one starts on the
        // same folders. Its version is the mark the later boots are measured by.
        using (var first = StartReady(options)) version = first.Build!.Record.InternalResourceVersion;

        var broken = Path.Combine(content, "Assets/GameMain/Res/Configs/Broken.json");
        Directory.CreateDirectory(Path.GetDirectoryName(broken)!);
        File.WriteAllText(broken, "{ \"unclosed\": ");
        using (var second = StartReady(options))
        {
            // A failed build leaves no result but does not stop the boot: ServicesReady still
            // completes, and the servers run on the earlier output.
            Assert.Null(second.Build);
            Assert.NotNull(second.Servers);
            var record = File.ReadAllText(Path.Combine(options.ResourceFolder, "Android", "ServerResVersion.txt"));
            Assert.Contains($"\"InternalResourceVersion\": {version}", record);
        }

        File.WriteAllText(broken, "{ \"closed\": true }");
        using var fixedBoot = StartReady(options);
        // The failed attempt used up no version number: the repaired content gets the one right
        // after the first build.
        Assert.Equal(version + 1, fixedBoot.Build!.Record.InternalResourceVersion);
    }

    /// <summary>
    /// A null port stands for an address without one, where the deployment's account port stays.
    /// Uri itself reports 80 for such an http address, so its Port alone cannot tell the two cases
    /// apart.
    /// </summary>
    [Theory]
    [InlineData("http://10.1.2.3", null)]
    [InlineData("http://10.1.2.3:7000/", 7000)]
    public void External_services_are_all_on_the_servers_host_with_the_account_port_from_the_address(string address, int? accountPort)
    {
        var deployment = DevelopmentDeployment.EnsureCreated(PathOf("deployment"));
        var external = DeploymentEndpoints.AtServer(deployment, new Uri(address));
        Assert.Equal(new ServerEndpoint("10.1.2.3", accountPort ?? deployment.AccountServer.Port), external.AccountServer);
        Assert.Equal(deployment.ResourceServer with { Host = "10.1.2.3" }, external.ResourceServer);
        Assert.Equal(deployment.GameServer with { Host = "10.1.2.3" }, external.GameServer);
    }

    [Fact]
    public async Task The_ports_are_known_at_once_and_a_request_made_before_the_servers_answer_waits_for_them()
    {
        var content = PathOf("content");
        CopyFolder(SourceTree.FindContentFolder()!, content);
        using var boot = ClientBoot.Start(new BootOptions
        {
            DeploymentFolder = PathOf("deployment"), ContentFolder = content, ResourceFolder = PathOf("served"), DataFolder = PathOf("data"),
            AnyFreePorts = true, Platform = Engine.Platform.RuntimePlatform.Android,
        });
        // The first run builds the resources before the servers start: the request is made while they cannot answer yet.
        Assert.False(boot.ServicesReady.IsCompleted);
        using var http = new HttpClient();
        // The port can be named before the servers answer on it, and a request sent this early has
        // to wait instead of being refused.
        var record = await http.GetStringAsync($"http://127.0.0.1:{boot.Deployment.ResourceServer.Port}/Android/ServerResVersion.txt");
        await boot.ServicesReady;
        // The reply has no space after the colon, unlike the file on disk that the broken asset
        // test reads.
        Assert.Contains($"\"InternalResourceVersion\":{boot.Build!.Record.InternalResourceVersion}", record);
        using var game = new TcpClient();
        await game.ConnectAsync(IPAddress.Loopback, boot.Deployment.GameServer.Port);
    }

    [Fact]
    public void Stopping_while_the_servers_start_finishes_the_build_and_leaves_no_port_bound()
    {
        var content = PathOf("content");
        CopyFolder(SourceTree.FindContentFolder()!, content);
        var options = new BootOptions
        {
            DeploymentFolder = PathOf("deployment"), ContentFolder = content, ResourceFolder = PathOf("served"), DataFolder = PathOf("data"),
            AnyFreePorts = true, Platform = Engine.Platform.RuntimePlatform.Android,
        };
        int[] ports;
        // Nothing waits for ServicesReady here, so Dispose runs while the start may still be under
        // way. The ports are copied out first because they are checked after the boot is gone.
        using (var boot = ClientBoot.Start(options))
            ports = [boot.Deployment.AccountServer.Port, boot.Deployment.ResourceServer.Port, boot.Deployment.GameServer.Port];

        // Not being stale means that the build ran to its end, although the boot was stopped
        // early.
        Assert.False(DemoResources.IsStale(content, options.ResourceFolder, "Android", Path.Combine(options.DeploymentFolder, DevelopmentDeployment.SettingsFileName)));
        foreach (var port in ports)
        {
            // Start throws when the port is still held, so getting through the loop is the check.
            using var listener = new TcpListener(IPAddress.Loopback, port);
            listener.Start(); // free again
        }
    }

    /// <summary>Starts the boot and waits until its services answer.</summary>
    private static ClientBoot StartReady(BootOptions options)
    {
        var boot = ClientBoot.Start(options);
        // Blocks until the services are up; GetResult throws the task's own exception, where Wait
        // would wrap it in an AggregateException.
        boot.ServicesReady.GetAwaiter().GetResult();
        return boot;
    }

    /// <summary>
    /// Keeps the files' relative paths; empty folders are not carried over. File.Copy refuses to
    /// overwrite here, so the target must not hold the same files already.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
