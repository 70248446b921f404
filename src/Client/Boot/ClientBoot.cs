using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Logging;
using Engine.Platform;
using Engine.Serialization;
using Framework;
using Framework.Assets;
using Framework.Deployment;
using Framework.Resource;
using GameSpace;
using Lua;
using ResourceBuilder;

namespace Client.Boot;

/// <summary>
/// What a client run stands on: the development deployment, the embedded servers (unless external services are
/// named) with the demo resources built for them, and the start scene with its restart loader. The start scene
/// needs only the deployment and the bound ports; the resource build and the servers' start run beside it, and
/// <see cref="ServicesReady"/> tells when the services answer.
/// </summary>
public sealed class ClientBoot : IDisposable
{
    private const string FrameworkRootName = "Game";

    private readonly BootOptions _options;
    private readonly CancellationTokenSource _stopping = new();
    private LooseFileAssetLoader? _builtinAssets;

    private ClientBoot(BootOptions options, DeploymentSettings deployment, EmbeddedServers? servers, string? contentFolder, string? resourceFolder = null)
    {
        _options = options;
        Deployment = deployment;
        Servers = servers;
        ContentFolder = contentFolder;
        ServicesReady = servers == null ? Task.CompletedTask : Task.Run(() => BuildAndServeAsync(servers, resourceFolder!));
    }

    /// <summary>The deployment the world uses, with the endpoints of the services really in use.</summary>
    public DeploymentSettings Deployment { get; }

    /// <summary>The embedded servers; null when external services are used.</summary>
    public EmbeddedServers? Servers { get; }

    public string? ContentFolder { get; }

    /// <summary>This run's resource build, known once <see cref="ServicesReady"/> has completed; null when none was needed or possible.</summary>
    public BuildResult? Build { get; private set; }

    /// <summary>
    /// Completes when the services answer: at once for external services; for the embedded servers, after the
    /// resource build of this run and the servers' start (faulted when they cannot start).
    /// </summary>
    public Task ServicesReady { get; }

    /// <summary>Loads the deployment and binds the embedded servers' ports; the build and the servers' start go on in the background.</summary>
    public static ClientBoot Start(BootOptions options)
    {
        // A development run stops a runaway Lua call with an error instead of hanging the client.
        LuaStateOptions.Default = LuaStateOptions.Default with { InstructionBudget = LuaStateOptions.DevelopmentInstructionBudget };
        var deployment = DevelopmentDeployment.EnsureCreated(options.DeploymentFolder);
        Log.Info($"Deployment settings: {Path.Combine(deployment.BaseFolder, DevelopmentDeployment.SettingsFileName)}.");
        var content = options.ContentFolder ?? SourceTree.FindContentFolder();
        if (options.EditorResources && content == null)
            throw new DirectoryNotFoundException("--editor-resources reads the content folder of the source tree, and none was found above the program or the working folder.");

        if (options.Server is { } server)
        {
            var external = DeploymentEndpoints.AtServer(deployment, server);
            Log.Info($"External services: account service {server.Scheme}://{external.AccountServer.Host}:{external.AccountServer.Port}/, "
                + $"resource server {server.Scheme}://{external.ResourceServer.Host}:{external.ResourceServer.Port}/, game server {external.GameServer.Host}:{external.GameServer.Port}.");
            return new ClientBoot(options, external, null, content);
        }

        var resourceFolder = options.ResourceFolder ?? Path.Combine(deployment.BaseFolder, "resources");
        var servers = EmbeddedServers.Bind(deployment, resourceFolder, options.DataFolder ?? Path.Combine(deployment.BaseFolder, "data"), options.AnyFreePorts, options.ConfigureServers);
        return new ClientBoot(options, servers.Deployment, servers, content, resourceFolder);
    }

    private async Task BuildAndServeAsync(EmbeddedServers servers, string resourceFolder)
    {
        try
        {
            // The servers serve the resources of this build only: a build interrupted by the client's exit is finished.
            if (!_options.EditorResources)
                Build = BuildDemoResources(ContentFolder, resourceFolder, PlatformFolder.GetPlatformPath(_options.Platform), Deployment);
            await servers.StartAsync(_stopping.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Error($"The embedded servers could not start ({e.Message}); the services do not answer in this run.");
            throw;
        }
    }

    private static BuildResult? BuildDemoResources(string? content, string resourceFolder, string platformFolder, DeploymentSettings deployment)
    {
        if (content == null)
        {
            Log.Warning("No content folder of a source tree was found: the resource server serves what was built before.");
            return null;
        }
        try
        {
            return DemoResources.BuildIfStale(content, resourceFolder, platformFolder, deployment);
        }
        catch (Exception e) when (e is AssetBuildException or IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The demo resources could not be built ({e.Message}); the resource server serves the previous build. Fix the asset named and run again.", e);
            return null;
        }
    }

    /// <summary>
    /// Makes the deployment the world's, registers the start-scene loader (restarts run it again) and loads the
    /// scene; <paramref name="afterLoad"/> runs after every load.
    /// </summary>
    public GameObject LoadStartScene(World world, Action<World>? afterLoad = null)
    {
        world.MakeCurrent();
        ActiveDeployment.Use(Deployment);
        FrameworkEntry.SetStartSceneLoader(w =>
        {
            Load(w);
            afterLoad?.Invoke(w);
        });
        var root = Load(world);
        afterLoad?.Invoke(world);
        return root;
    }

    private GameObject Load(World world)
    {
        world.MakeCurrent();
        // Scene loading finds component types in loaded assemblies only: make sure the shell's is loaded.
        _ = typeof(GameMain).Assembly;
        var path = _options.StartScenePath;
        _builtinAssets ??= new LooseFileAssetLoader(_options.BuiltinFolder);
        var roots = SceneAsset.Parse(WithGamePort(File.ReadAllText(path), Deployment.GameServer.Port), Path.GetFileName(path)).Load(_builtinAssets);
        var root = roots.FirstOrDefault(r => r.Name == FrameworkRootName)
            ?? throw new InvalidDataException($"The start scene '{path}' has no root node named '{FrameworkRootName}'.");
        var resources = FrameworkEntry.GetComponent<ResourceComponent>();
        if (resources != null)
        {
            if (_options.ReadOnlyResourceFolder != null) resources.ReadOnlyPath = _options.ReadOnlyResourceFolder;
            if (_options.ReadWriteResourceFolder != null) resources.ReadWritePath = _options.ReadWriteResourceFolder;
        }
        // "Editor" on the desktop is editor-resource mode: the framework's flag is on, and scripts and assets come
        // straight from the source tree's content folder through the loose-file loader (no resource build, no update).
        if (FrameworkEntry.GetComponent<BaseComponent>() is { } baseComponent) baseComponent.EditorResourceMode = _options.EditorResources;
        FrameworkEntry.AssetLoader = _options.EditorResources ? new LooseFileAssetLoader(ContentFolder!) : resources;
        Log.Info($"Start scene loaded: {path} ({roots.Count} roots; assets from {(_options.EditorResources ? ContentFolder : "resource packs")}).");
        return root;
    }

    /// <summary>The scene text with the hub's game-server port option set to the port in use.</summary>
    private static string WithGamePort(string sceneJson, int port)
    {
        var scene = JsonNode.Parse(sceneJson, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var hubs = scene?["roots"]?.AsArray()
            .SelectMany(root => root?["components"]?.AsArray() ?? [])
            .Where(component => (string?)component?["type"] == typeof(GameMain).FullName)
            .ToList() ?? [];
        if (hubs.Count == 0) return sceneJson;
        foreach (var hub in hubs)
        {
            if (hub!["fields"] is not JsonObject fields) hub["fields"] = fields = new JsonObject();
            fields[nameof(GameMain._Port)] = port;
        }
        return scene!.ToJsonString();
    }

    /// <summary>Stops the embedded servers, after their start when it is still going on (a build under way is finished first).</summary>
    public void Dispose()
    {
        _stopping.Cancel();
        try
        {
            ServicesReady.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is OperationCanceledException || ServicesReady.IsFaulted)
        {
            // Cancelled by this stop, or failed and logged.
        }
        Servers?.Dispose();
        _stopping.Dispose();
    }
}
