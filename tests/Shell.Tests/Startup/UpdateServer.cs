using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using DevServer.Resources;
using Engine.Core;
using Engine.Serialization;
using Framework.Deployment;
using Framework.Procedure;
using Framework.Resource;
using GameSpace;
using ResourceBuilder;
using Shell.Tests.Core;

namespace Shell.Tests.Startup;

/// <summary>
/// Content in two resource groups ("Base" and "Extra") built for the desktop platform folder and served by the
/// development resource server on loopback; a start scene whose procedure machine enters at the version check,
/// with the channel configuration pointing at that server and a bare launch screen with its loading bar.
/// </summary>
internal sealed class UpdateServer : IDisposable
{
    private readonly ECDsa _signer = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    private readonly string _root = Directory.CreateTempSubdirectory("update-server-").FullName;
    private readonly ResourceServer _server;
    private Socket? _closedPort;

    public UpdateServer(bool installed = false)
    {
        WriteContent("Assets/GameMain/Res/LuaBundle/Init/GameConst.lua.bytes", 3000);
        WriteContent("Assets/GameMain/Res/LuaBundle/Init/GameLoader.lua.bytes", 2000);
        WriteContent("Assets/GameMain/Res/Extra/Level1.bytes", 5000);
        File.WriteAllText(Path.Combine(Content, ContentBuilder.RulesFileName), """
            { "rules": [ { "path": "Assets/GameMain/Res/LuaBundle", "groups": ["Base"] }, { "path": "Assets/GameMain/Res/Extra", "groups": ["Extra"] } ] }
            """);
        ContentBuilder.Build(new BuildOptions
        {
            ContentFolder = Content,
            OutputFolder = ServerFolder,
            Platform = "Windows",
            GameVersion = "1.0.5",
            SigningKeyPem = _signer.ExportPkcs8PrivateKeyPem(),
            PackageFolder = Path.Combine(_root, "shipped"),
        });
        _server = new ResourceServer(ServerFolder, "127.0.0.1", 0);
        _server.StartAsync().GetAwaiter().GetResult();

        Shell = new ShellHost(_signer.ExportSubjectPublicKeyInfoPem(), new ServerEndpoint("127.0.0.1", _server.Port));
        Root = Shell.LoadStartScene();
        Shell.Host.World.App.Version = "1.0.5";
        var procedures = Root.GetComponent<ProcedureComponent>()!;
        procedures.EntranceProcedureTypeName = typeof(ProcedureCheckVersion).FullName!;
        // The chain ends where the update hands over: the preload is not part of these tests.
        procedures.AvailableProcedureTypeNames = [.. procedures.AvailableProcedureTypeNames.Where(n => n != typeof(ProcedurePreload).FullName)];
        var resources = Root.GetComponent<ResourceComponent>()!;
        resources.ReadOnlyPath = installed ? Path.Combine(_root, "shipped") : Path.Combine(_root, "empty");
        resources.ReadWritePath = Path.Combine(_root, "rw");
        Root.GetComponent<BuiltinDataComponent>()!.m_LaunchUITemplate = LaunchTemplate();
    }

    public ShellHost Shell { get; }

    public GameObject Root { get; }

    public string Content => Path.Combine(_root, "content");

    public string ServerFolder => Path.Combine(_root, "server");

    /// <summary>This server's address with a trailing slash.</summary>
    public string BaseUrl => _server.BaseUrl + "/";

    /// <summary>Rewrites members of the served version record.</summary>
    public void EditRecord(Action<JsonObject> edit)
    {
        var path = Path.Combine(ServerFolder, "Windows", VersionInfo.FileName);
        var record = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        edit(record);
        File.WriteAllText(path, record.ToJsonString());
    }

    public void WriteRecordText(string text) => File.WriteAllText(Path.Combine(ServerFolder, "Windows", VersionInfo.FileName), text);

    /// <summary>Stops answering; requests are refused from now on.</summary>
    public void Stop()
    {
        var port = _server.Port;
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        // A bound socket that never listens refuses connections and keeps the port from other tests' listeners.
        _closedPort = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _closedPort.Bind(new IPEndPoint(IPAddress.Loopback, port));
    }

    private void WriteContent(string asset, int length)
    {
        var path = Path.Combine(Content, asset);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes); // incompressible, so download lengths are close to the sizes
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>A launch screen with only what the resource update drives: the start-screen node, the bar and its line.</summary>
    private static Template LaunchTemplate()
    {
        var root = new GameObject("LaunchUI", rectTransform: true);
        root.AddComponent<UGuiForm>();
        var launch = root.AddComponent<GameLaunch>();
        launch.m_LaunchObj = Child(root, "m_LaunchObj");
        launch.m_LodingSlider = Child(root, "m_LodingSlider").AddComponent<UGF_Slider>();
        launch.m_LodingText = Child(root, "m_LodingText").AddComponent<UGF_Text>();
        var template = Template.FromGameObject(root);
        EngineObject.DestroyImmediate(root);
        return template;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name, rectTransform: true);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    public void Dispose()
    {
        Shell.Dispose();
        _ = _server.DisposeAsync().AsTask();
        _closedPort?.Dispose();
        _signer.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
