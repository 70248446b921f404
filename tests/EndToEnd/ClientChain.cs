using Client.Boot;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Framework.Event;
using Framework.WebRequest;

namespace EndToEnd;

/// <summary>
/// The client's real start-up chain, headless: development deployment and built resources in a temporary folder,
/// the embedded servers on free loopback ports, the start scene loaded into a recording engine host.
/// </summary>
public sealed class ClientChain : IDisposable
{
    public const string Platform = "Android";
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("client-chain-");

    /// <param name="afterLoad">What the client adds after each start-scene load, made from the host.</param>
    /// <param name="editorResources">Assets straight from the content folder, as with --editor-resources.</param>
    public ClientChain(Func<EngineHost, Action<World>>? afterLoad = null, bool editorResources = false)
    {
        Boot = ClientBoot.Start(new BootOptions
        {
            DeploymentFolder = Path.Combine(_folder.FullName, "deployment"),
            ResourceFolder = ServedFolder,
            DataFolder = Path.Combine(_folder.FullName, "data"),
            AnyFreePorts = true,
            EditorResources = editorResources,
            Platform = RuntimePlatform.Android,
            ReadOnlyResourceFolder = Path.Combine(_folder.FullName, "shipped"),
            ReadWriteResourceFolder = ReadWriteFolder,
        });
        Host = new EngineHost();
        try
        {
            Host.World.App.Platform = RuntimePlatform.Android;
            Boot.LoadStartScene(Host.World, afterLoad?.Invoke(Host));
            Host.RunFrame(); // the hub starts and fetches the components
            Boot.ServicesReady.GetAwaiter().GetResult(); // the start scene does not need the services; the tests talk to them
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public ClientBoot Boot { get; }

    public EngineHost Host { get; }

    public string ReadWriteFolder => Path.Combine(_folder.FullName, "downloads");

    public string ServedFolder => Path.Combine(_folder.FullName, "served");

    public string ContentFolder => Boot.ContentFolder!;

    /// <summary>Issues a request through the hub's web-request component and returns the answer's bytes.</summary>
    public byte[] WebRequest(string uri, IEnumerable<KeyValuePair<string, string>>? form = null)
    {
        var tag = new object();
        byte[]? answer = null;
        string? error = null;
        On<WebRequestSuccessEventArgs>(WebRequestSuccessEventArgs.EventId, e =>
        {
            if (e.UserData == tag) answer = e.WebResponseBytes.ToArray();
        });
        On<WebRequestFailureEventArgs>(WebRequestFailureEventArgs.EventId, e =>
        {
            if (e.UserData == tag) error = e.ErrorMessage;
        });
        var web = GameSpace.GameMain.WebRequest!;
        if (form == null) web.AddWebRequest(uri, tag);
        else web.AddWebRequest(uri, form, tag);
        Assert.True(Host.RunUntilPosted(() => answer != null || error != null), "answer from " + uri);
        Assert.True(error == null, $"{uri}: {error}");
        return answer!;
    }

    /// <summary>Subscribes to a framework event for the life of the chain.</summary>
    public void On<T>(int eventId, Action<T> handler) where T : FrameworkEventArgs =>
        GameSpace.GameMain.Event!.Subscribe(eventId, (_, e) =>
        {
            if (e is T args) handler(args);
        });

    public void Dispose()
    {
        Host.Dispose();
        Boot.Dispose();
        _folder.Delete(recursive: true);
    }
}
