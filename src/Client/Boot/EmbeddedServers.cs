using System.Diagnostics;
using System.Net.Sockets;
using DevServer;
using Engine.Logging;
using Framework.Deployment;

namespace Client.Boot;

/// <summary>
/// The development servers running inside the client on loopback. They bind the deployment's ports; when one of
/// them is taken, every service binds a free port instead. <see cref="Deployment"/> names the ports in use as soon
/// as they are bound; the services answer once <see cref="StartAsync"/> has finished (connections made earlier wait).
/// </summary>
public sealed class EmbeddedServers : IDisposable
{
    private readonly DevServerHost _host;
    private readonly string _resourceFolder;

    private EmbeddedServers(DevServerHost host, DeploymentSettings deployment, string resourceFolder)
    {
        _host = host;
        Deployment = deployment;
        _resourceFolder = resourceFolder;
    }

    /// <summary>The deployment with the endpoints the servers really listen on.</summary>
    public DeploymentSettings Deployment { get; }

    public DevServerHost Host => _host;

    /// <summary>Binds the ports (the deployment's, or free ones when those are taken or asked for).</summary>
    public static EmbeddedServers Bind(DeploymentSettings deployment, string resourceFolder, string dataFolder, bool anyFreePorts = false,
        Func<DevServerOptions, DevServerOptions>? configure = null)
    {
        var defaults = new DevServerOptions
        {
            Deployment = deployment,
            ResourceFolder = resourceFolder,
            DataFolder = dataFolder,
            PortOverride = anyFreePorts ? 0 : null,
            Log = message => Log.Warning("DevServer: " + message),
        };
        var options = configure?.Invoke(defaults) ?? defaults;
        var host = new DevServerHost(options);
        try
        {
            host.Bind();
        }
        catch (Exception e) when (!anyFreePorts && e is IOException or SocketException)
        {
            Log.Warning($"The deployment's server ports are not free ({e.Message}); the embedded servers use free ports instead.");
            host = new DevServerHost(options with { PortOverride = 0 });
            host.Bind();
        }
        var active = DeploymentEndpoints.With(deployment,
            deployment.AccountServer with { Port = host.AccountPort },
            deployment.ResourceServer with { Port = host.ResourcePort },
            deployment.GameServer with { Port = host.GamePort });
        Log.Info($"Embedded servers on loopback: account service {host.AccountBaseUrl}, resource server {host.ResourceBaseUrl}/ (serving {Path.GetFullPath(resourceFolder)}), game server {active.GameServer.Host}:{host.GamePort}.");
        return new EmbeddedServers(host, active, resourceFolder);
    }

    /// <summary>Builds and starts the account service and the resource server on the bound ports.</summary>
    public async Task StartAsync(CancellationToken cancellation = default)
    {
        var watch = Stopwatch.StartNew();
        await _host.StartAsync(cancellation).ConfigureAwait(false);
        Log.Info($"Embedded servers ready in {watch.ElapsedMilliseconds} ms (serving {Path.GetFullPath(_resourceFolder)}). Security codes are written to {_host.OutboxPath}.");
    }

    public void Dispose()
    {
        _host.Stop();
        Log.Info("Embedded servers stopped.");
    }
}
