using DevServer.Resources;

namespace DevServer;

/// <summary>The development servers of one deployment, in one process, started and stopped together.</summary>
public sealed class DevServerHost : IAsyncDisposable
{
    private readonly DevServerOptions _options;
    private ResourceServer? _resources;

    public DevServerHost(DevServerOptions options) => _options = options;

    public int ResourcePort => _resources?.Port ?? 0;

    /// <summary>Base address of the resource server, for example "http://127.0.0.1:18081".</summary>
    public string ResourceBaseUrl => _resources?.BaseUrl ?? "";

    public async Task StartAsync()
    {
        var deployment = _options.Deployment;
        _resources = new ResourceServer(_options.ResourceFolder, deployment.ResourceServer.Host, _options.PortOverride ?? deployment.ResourceServer.Port);
        await _resources.StartAsync().ConfigureAwait(false);
    }

    public void Start() => StartAsync().GetAwaiter().GetResult();

    public async Task StopAsync()
    {
        if (_resources != null) await _resources.DisposeAsync().ConfigureAwait(false);
        _resources = null;
    }

    public void Stop() => StopAsync().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync() => await StopAsync().ConfigureAwait(false);
}
