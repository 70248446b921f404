/*
 * Drives ResourceComponent through a full update against a local HTTP server that serves freshly
 * built content, and checks the bus events and the assets it then serves. Setup builds the
 * content, starts the server and subscribes to the four update events, which land in one list as
 * short strings. The update is a fixed sequence: check the version list, download it, check the
 * resources, then update a group. Each asynchronous stage is pumped with the host until its
 * callback has run, since the next one builds on its result.
 */
using DevServer.Resources;
using Engine.Core;
using Engine.Hosting;
using Framework.Deployment;
using Framework.Download;
using Framework.Event;
using Framework.Resource;
using Framework.Tests.Resource;


namespace Framework.Tests.Bridges;

public sealed class ResourceComponentTests : IAsyncLifetime
{
    private readonly ContentFixture _content = new();
    private readonly EngineHost _host = new();
    private readonly List<string> _bus = [];
    private ResourceServer _server = null!;
    private ResourceComponent _resource = null!;
    private DownloadComponent _download = null!;

    public async Task InitializeAsync()
    {
        // The build comes first because the server serves its output, and the record holds the
        // lengths and hashes that UpdateVersionList needs later.
        var record = _content.Build(version: 3).Record;
        _server = new ResourceServer(_content.Server, "127.0.0.1", 0);
        await _server.StartAsync();
        var root = new GameObject("Framework");
        var events = root.AddComponent<EventComponent>();
        _resource = root.AddComponent<ResourceComponent>();
        _download = root.AddComponent<DownloadComponent>();
        _resource.ReadOnlyPath = _content.Shipped;
        _resource.ReadWritePath = _content.ReadWrite;
        Subscribe<ResourceUpdateStartEventArgs>(events, e => "start " + e.Name);
        Subscribe<ResourceUpdateChangedEventArgs>(events, e => "changed " + e.Name);
        // Writes whether the length is above zero as "True" or "False", which the test matches by
        // the string's ending.
        Subscribe<ResourceUpdateSuccessEventArgs>(events, e => $"success {e.Name} {e.Length > 0}");
        Subscribe<ResourceUpdateFailureEventArgs>(events, e => "failure " + e.Name);
        Record = record;
    }

    private void Subscribe<T>(EventComponent events, Func<T, string> describe) where T : EventArgs =>
        events.Subscribe(ForwardedEventArgs<T>.EventId, (_, e) => _bus.Add(describe(((ForwardedEventArgs<T>)e).Payload)));

    /// <summary>
    /// Null until InitializeAsync has finished.
    /// </summary>
    private ResourceBuilder.ServerVersionRecord Record { get; set; } = null!;

    /// <summary>
    /// The server stops before the content folder it serves is disposed.
    /// </summary>
    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Without_deployment_settings_first_use_fails_with_a_clear_error()
    {
        // Setting the paths in InitializeAsync does not raise the error; the first read that needs
        // the deployment settings does, and its message names the call to make.
        var error = Assert.Throws<FrameworkException>(() => _resource.AssetCount);
        Assert.Contains("ActiveDeployment.Use", error.Message);
        Assert.Equal(0f, _download.CurrentSpeed);
    }

    [Fact]
    public void Update_through_the_component_fires_the_update_events_on_the_bus_and_serves_assets()
    {
        // The settings must be in place before the component's first real use, and the key comes
        // from the fixture's own signer.
        ActiveDeployment.Use(new DeploymentSettings { ManifestPublicKey = _content.Signer.ExportSubjectPublicKeyInfoPem() });
        // The component is also found by the loader interface it implements, not just by its own
        // type.
        Assert.Same(_resource, FrameworkEntry.GetComponent<IAssetLoader>());
        _resource.UpdatePrefixUri = _server.BaseUrl + "/Android";
        Assert.Equal(CheckVersionListResult.NeedUpdate, _resource.CheckVersionList(3));

        var listed = false;
        _resource.UpdateVersionList(Record.VersionListLength, Record.VersionListHashCode, Record.VersionListZipLength, Record.VersionListZipHashCode,
            new UpdateVersionListCallbacks((_, _) => listed = true));
        Assert.True(_host.RunUntilPosted(() => listed), "version list");
        // Starts at -1 because a count of 0 would be a valid answer and must end the wait too.
        var checkedCount = -1;
        _resource.CheckResources((_, _, count, _, _) => checkedCount = count);
        Assert.True(_host.RunUntilPosted(() => checkedCount >= 0), "check");
        // Four resources need an update in total, but the "Base" update below starts only three,
        // so the group limits what is downloaded.
        Assert.Equal(4, _resource.UpdateCandidateCount);

        // Null means the callback has not run yet, which keeps a reported failure (false) apart
        // from still waiting.
        bool? result = null;
        _resource.UpdateResources("Base", (_, ok, _) => result = ok);
        Assert.True(_host.RunUntilPosted(() => result != null), "update");
        _host.RunFrame(); // the bus delivers what the last download posted
        Assert.True(result);
        Assert.Equal(3, _bus.Count(e => e.StartsWith("start ", StringComparison.Ordinal)));
        Assert.Equal(3, _bus.Count(e => e.StartsWith("success ", StringComparison.Ordinal) && e.EndsWith(" True", StringComparison.Ordinal)));
        Assert.DoesNotContain(_bus, e => e.StartsWith("failure", StringComparison.Ordinal));
        Assert.True(_resource.GetResourceGroup("Base").Ready);
        Assert.Equal("print('hello')"u8.ToArray(), _resource.ReadAssetBytes(ContentFixture.Script));

        // A pool torn down after the component (the world's teardown order) still unloads what it holds, quietly.
        object? asset = null;
        _resource.LoadAsset(ContentFixture.Script, new LoadAssetCallbacks((_, a, _, _) => asset = a));
        Assert.True(_host.RunUntilPosted(() => asset != null), "load");
        // Taken before the component is destroyed, so its asset count can be followed from 1 to 0
        // afterwards.
        var manager = _resource.Manager;
        Assert.Equal(1, manager.LoadedAssetCount);
        using var log = new Engine.Logging.LogCapture();
        EngineObject.DestroyImmediate(_resource);
        _resource.UnloadAsset(asset!);
        // The destroyed component still hands out the same manager, so the unload reached the one
        // that holds the asset and no new one was made.
        Assert.Same(manager, _resource.Manager);
        Assert.Equal(0, manager.LoadedAssetCount);
        Assert.Empty(log.WarningsAndErrors);
    }
}
