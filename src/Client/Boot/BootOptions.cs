using DevServer;
using Engine.Platform;
using Framework.Deployment;

namespace Client.Boot;

/// <summary>Where a client run finds its deployment, services, resources and start scene.</summary>
public sealed record BootOptions
{
    /// <summary>Folder of the development deployment (settings file and keys), created on first use.</summary>
    public string DeploymentFolder { get; init; } = DevelopmentDeployment.DefaultFolder;

    /// <summary>External services to use instead of the embedded ones.</summary>
    public Uri? Server { get; init; }

    /// <summary>Read assets straight from the content folder, without packs or version check.</summary>
    public bool EditorResources { get; init; }

    /// <summary>The demo game's source assets; null finds "content/" of the source tree.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>Folder the embedded resource server serves (and the build writes); null: "resources" in the deployment folder.</summary>
    public string? ResourceFolder { get; init; }

    /// <summary>Account database and security-code outbox of the embedded servers; null: "data" in the deployment folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Bind free ports instead of trying the deployment's first.</summary>
    public bool AnyFreePorts { get; init; }

    /// <summary>Changes the embedded servers' options before they bind (tests: another version record, the tutorial flag).</summary>
    public Func<DevServerOptions, DevServerOptions>? ConfigureServers { get; init; }

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;

    public string StartScenePath { get; init; } = Path.Combine(DefaultBuiltinFolder, "Scenes", "Start.scene");

    /// <summary>What ships inside the client; the start scene's asset references are paths relative to it.</summary>
    public string BuiltinFolder { get; init; } = DefaultBuiltinFolder;

    private static string DefaultBuiltinFolder => Path.Combine(AppContext.BaseDirectory, "builtin");

    /// <summary>Resource folders set on the start scene's resource component; null keeps the component's defaults.</summary>
    public string? ReadOnlyResourceFolder { get; init; }

    public string? ReadWriteResourceFolder { get; init; }
}
