using Client.Boot;
using DevServer;
using DevServer.Resources;
using Framework.Deployment;
using ResourceBuilder;

namespace EndToEnd;

/// <summary>
/// A published game outside the client: the development servers run by the test on free loopback ports, serving
/// resources built from a copy of the content that a test changes and publishes again. The client's data folder
/// holds a deployment naming those ports, and <see cref="ClientArgs"/> points the client at the servers.
/// </summary>
internal sealed class PublishedGame : IAsyncDisposable
{
    /// <summary>The desktop client's platform folder.</summary>
    public const string Platform = "Windows";

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("client-published-");
    private readonly DeploymentSettings _deployment;
    private readonly DevServerHost _host;

    public PublishedGame(long? resourceBytesPerSecond = null, VersionRecordOverride? versionRecord = null)
    {
        var source = SourceTree.FindContentFolder() ?? throw new DirectoryNotFoundException("The tests need the content folder of the source tree.");
        CopyFolder(source, ContentFolder);
        var deploymentFolder = Path.Combine(DataFolder, "GameClient", "deployment");
        var created = DevelopmentDeployment.EnsureCreated(deploymentFolder);
        _host = new DevServerHost(new DevServerOptions
        {
            Deployment = created,
            ResourceFolder = ServedFolder,
            DataFolder = Path.Combine(_root.FullName, "server-data"),
            PortOverride = 0,
            ResourceBytesPerSecond = resourceBytesPerSecond,
            VersionRecord = versionRecord,
            Log = _ => { },
        });
        _host.Bind();
        _deployment = DeploymentEndpoints.With(created, created.AccountServer with { Port = _host.AccountPort },
            created.ResourceServer with { Port = _host.ResourcePort }, created.GameServer with { Port = _host.GamePort });
        _deployment.Save(Path.Combine(deploymentFolder, DevelopmentDeployment.SettingsFileName));
        Publish();
        _host.Start();
    }

    /// <summary>The client's user data folder (its XDG_DATA_HOME).</summary>
    public string DataFolder => Path.Combine(_root.FullName, "home");

    /// <summary>The content the servers' resources are built from; change it and <see cref="Publish"/> a new version.</summary>
    public string ContentFolder => Path.Combine(_root.FullName, "content");

    public string ServedFolder => Path.Combine(_root.FullName, "served");

    /// <summary>Where the client stages downloads it has not finished.</summary>
    public string StagingFolder => Path.Combine(DataFolder, "GameClient", "Resources", ".staging");

    public DevServerHost Host => _host;

    public string[] ClientArgs => ["--server", _host.AccountBaseUrl];

    /// <summary>Builds the content into the served folder; the resource version rises when something changed.</summary>
    public BuildResult Publish() => ContentBuilder.Build(new BuildOptions
    {
        ContentFolder = ContentFolder,
        OutputFolder = ServedFolder,
        Platform = Platform,
        SigningKeyPem = _deployment.ReadPem(_deployment.ManifestPrivateKey, nameof(DeploymentSettings.ManifestPrivateKey)),
    });

    public string WriteScript(string name, string script)
    {
        var file = Path.Combine(_root.FullName, name + ".txt");
        File.WriteAllText(file, script);
        return file;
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

    public async ValueTask DisposeAsync()
    {
        await _host.DisposeAsync();
        _root.Delete(recursive: true);
    }
}
