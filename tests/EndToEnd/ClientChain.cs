using Client.Boot;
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

    public ClientChain()
    {
        Boot = ClientBoot.Start(new BootOptions
        {
            DeploymentFolder = Path.Combine(_folder.FullName, "deployment"),
            ResourceFolder = Path.Combine(_folder.FullName, "served"),
            DataFolder = Path.Combine(_folder.FullName, "data"),
            AnyFreePorts = true,
            Platform = RuntimePlatform.Android,
            ReadOnlyResourceFolder = Path.Combine(_folder.FullName, "shipped"),
            ReadWriteResourceFolder = ReadWriteFolder,
        });
        Host = new EngineHost();
        Host.World.App.Platform = RuntimePlatform.Android;
        Boot.LoadStartScene(Host.World);
        Host.RunFrame(); // the hub starts and fetches the components
    }

    public ClientBoot Boot { get; }

    public EngineHost Host { get; }

    public string ReadWriteFolder => Path.Combine(_folder.FullName, "downloads");

    public string ContentFolder => Boot.ContentFolder!;

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/>. Between frames it
    /// waits briefly for work that sockets and HTTP post to the main thread, so frames are not spent idle.
    /// </summary>
    public void RunUntil(Func<bool> condition, string what, int maxFrames = 300)
    {
        var held = Host.RunUntil(() =>
        {
            if (condition()) return true;
            SpinWait.SpinUntil(() => Host.World.MainThread.PendingCount > 0, TimeSpan.FromMilliseconds(50));
            return false;
        }, maxFrames);
        Assert.True(held, $"Not reached within {maxFrames} frames: {what}.");
    }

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
        RunUntil(() => answer != null || error != null, "answer from " + uri);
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
