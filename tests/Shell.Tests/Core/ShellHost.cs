using System.Security.Cryptography;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Serialization;
using Framework.Deployment;
using GameSpace;

namespace Shell.Tests.Core;

/// <summary>An engine host with a development deployment in use and the start scene loaded on demand.</summary>
internal sealed class ShellHost : IDisposable, ILogSink
{
    public const byte Key = 0x5A;
    private static readonly Lazy<(string Public, string Private)> s_keys = new(() =>
    {
        using var rsa = RSA.Create(1024);
        return (rsa.ExportSubjectPublicKeyInfoPem(), rsa.ExportPkcs8PrivateKeyPem());
    });
    private readonly List<string> _errors = [];

    /// <param name="manifestPublicKey">PEM of the key that signs resource version lists, for hosts reading built resources.</param>
    public ShellHost(string? manifestPublicKey = null)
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
        };
        ActiveDeployment.Use(Deployment);
        Log.AddSink(this);
    }

    public EngineHost Host { get; }

    public DeploymentSettings Deployment { get; }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_errors) return _errors.ToList();
        }
    }

    public static string StartScenePath
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "GameClient.sln"))) return Path.Combine(dir.FullName, "builtin", "Scenes", "Start.scene");
            throw new DirectoryNotFoundException("Repository root not found.");
        }
    }

    /// <summary>Builds the start scene; its hub is created, and starts on the next frame.</summary>
    public GameObject LoadStartScene() => SceneAsset.Parse(File.ReadAllText(StartScenePath), "Start.scene").Load().Single(r => r.GetComponent<GameMain>() != null);

    /// <summary>Runs frames without advancing the clock until work posted by sockets makes the condition hold.</summary>
    public void PumpUntil(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("Timed out waiting for " + what);
            SpinWait.SpinUntil(() => Host.World.MainThread.PendingCount > 0, TimeSpan.FromMilliseconds(100));
            Host.RunFrame();
        }
    }

    public void Write(in LogMessage message)
    {
        if (message.Type is LogType.Error or LogType.Exception)
            lock (_errors) _errors.Add(message.Message);
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Host.Dispose();
    }
}
