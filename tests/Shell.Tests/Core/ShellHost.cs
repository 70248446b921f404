using System.Security.Cryptography;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Serialization;
using Engine.UI;
using Framework.Assets;
using Engine.Persistence;
using Framework.Deployment;
using Framework.Setting;
using GameSpace;

namespace Shell.Tests.Core;

/// <summary>An engine host with a development deployment in use and the start scene loaded on demand.</summary>
internal sealed class ShellHost : IDisposable
{
    public const byte Key = 0x5A;
    private static readonly Lazy<(string Public, string Private)> s_keys = new(() =>
    {
        using var rsa = RSA.Create(1024);
        return (rsa.ExportSubjectPublicKeyInfoPem(), rsa.ExportPkcs8PrivateKeyPem());
    });
    private readonly LogCapture _log = new();
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("shell-host-");
    private LooseFileAssetLoader? _builtinAssets;

    /// <param name="manifestPublicKey">PEM of the key that signs resource version lists, for hosts reading built resources.</param>
    /// <param name="resourceServer">The resource server the channel configuration points at.</param>
    public ShellHost(string? manifestPublicKey = null, ServerEndpoint? resourceServer = null)
    {
        Host = new EngineHost();
        Deployment = new DeploymentSettings
        {
            GameXorKey = 0x100 | Key,
            SettingScrambleKey = "5A13C701",
            RequestPublicKey = s_keys.Value.Public,
            RequestPrivateKey = s_keys.Value.Private,
            ResponsePublicKey = s_keys.Value.Public,
            ResponsePrivateKey = s_keys.Value.Private,
            ManifestPublicKey = manifestPublicKey,
            ResourceServer = resourceServer ?? new ServerEndpoint("127.0.0.1", 0),
        };
        ActiveDeployment.Use(Deployment);
    }

    public EngineHost Host { get; }

    public DeploymentSettings Deployment { get; }

    /// <summary>Errors and exceptions logged while the host lives.</summary>
    public IReadOnlyList<string> Errors => _log.Entries.Where(e => e.Type is LogType.Error or LogType.Exception).Select(e => e.Message).ToList();

    /// <summary>The repository's builtin/ folder: the start scene and the built-in templates it references.</summary>
    public static string BuiltinFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "GameClient.sln"))) return Path.Combine(dir.FullName, "builtin");
            throw new DirectoryNotFoundException("Repository root not found.");
        }
    }

    public static string StartScenePath => Path.Combine(BuiltinFolder, "Scenes", "Start.scene");

    /// <summary>Loads built-in assets (templates, data assets) by their names under builtin/.</summary>
    public LooseFileAssetLoader BuiltinAssets => _builtinAssets ??= new LooseFileAssetLoader(BuiltinFolder);

    /// <summary>Builds the start scene, its asset references resolved under builtin/; its hub is created, and starts on the next frame.</summary>
    /// <remarks>
    /// Its setting store is a file of this host's own, so the start-up procedures never touch the user's preferences.
    /// Without <paramref name="runProcedures"/> the procedure machine stays idle, for tests of one component that the
    /// start-up chain would otherwise drive too (the launch screen takes over the connection callbacks).
    /// </remarks>
    public GameObject LoadStartScene(bool runProcedures = true)
    {
        var root = SceneAsset.Parse(File.ReadAllText(StartScenePath), "Start.scene").Load(BuiltinAssets).Single(r => r.GetComponent<GameMain>() != null);
        if (root.GetComponent<SettingComponent>() is { } setting) setting.Helper = new PreferencesSettingHelper(new Preferences(PreferencesFile));
        if (!runProcedures && root.GetComponent<Framework.Procedure.ProcedureComponent>() is { } procedures)
        {
            procedures.AvailableProcedureTypeNames = [];
            procedures.EntranceProcedureTypeName = string.Empty;
        }
        return root;
    }

    /// <summary>The setting store's file of the start scenes this host loads.</summary>
    public string PreferencesFile => Path.Combine(_data.FullName, "prefs.json");

    /// <summary>A left-button press and release on a shell button, as the event system delivers them.</summary>
    public void Click(UGF_Button button)
    {
        var pointer = new PointerEventData(EventSystem.For(Host.World)) { Button = PointerButton.Left };
        button.OnPointerDown(pointer);
        button.OnPointerUp(pointer);
    }

    public void Dispose()
    {
        _log.Dispose();
        Host.Dispose();
        _data.Delete(recursive: true);
    }
}
