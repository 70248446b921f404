using System.Net;
using System.Net.Sockets;
using Client.Boot;
using Framework.Configuration;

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

        var first = DemoResources.BuildIfStale(content, output, "Android", deployment);
        Assert.NotNull(first);
        Assert.Equal(first.ResourceCount, first.RebuiltCount);
        Assert.Null(DemoResources.BuildIfStale(content, output, "Android", deployment));
        Assert.NotNull(DemoResources.BuildIfStale(content, output, "Ios", deployment)); // each platform folder has its own build

        var proto = Path.Combine(content, "Assets/GameMain/Res/ProtoBuffer/Demo.txt");
        File.AppendAllText(proto, "\n// changed\n");
        File.SetLastWriteTimeUtc(proto, DateTime.UtcNow.AddMinutes(1));
        var changed = DemoResources.BuildIfStale(content, output, "Android", deployment);
        Assert.NotNull(changed);
        Assert.Equal(1, changed.RebuiltCount);
        Assert.Equal(first.Record.InternalResourceVersion + 1, changed.Record.InternalResourceVersion);
    }

    [Fact]
    public void Embedded_servers_move_to_free_ports_when_the_deployments_are_taken_and_say_which()
    {
        using var squatter = new TcpListener(IPAddress.Loopback, 0);
        squatter.Start();
        var taken = ((IPEndPoint)squatter.LocalEndpoint).Port;
        var generated = DevelopmentDeployment.EnsureCreated(PathOf("deployment"));
        var endpoint = new ServerEndpoint("127.0.0.1", taken);
        var deployment = DeploymentEndpoints.With(generated, endpoint, endpoint, endpoint);

        using var servers = EmbeddedServers.Start(deployment, PathOf("served"), PathOf("data"));
        var host = servers.Host;
        var ports = new[] { host.AccountPort, host.ResourcePort, host.GamePort };
        Assert.DoesNotContain(taken, ports);
        Assert.DoesNotContain(0, ports);
        Assert.Equal(ports, new[] { servers.Deployment.AccountServer.Port, servers.Deployment.ResourceServer.Port, servers.Deployment.GameServer.Port });
        Assert.Equal(generated.GameXorKey, servers.Deployment.GameXorKey);
    }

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
