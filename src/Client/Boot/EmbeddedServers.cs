using System.Net.Sockets;
using DevServer;
using Engine.Logging;
using Framework.Deployment;

namespace Client.Boot;

/// <summary>
/// The development servers running inside the client on loopback. They bind the deployment's ports; when one of
/// them is taken, every service binds a free port instead. <see cref="Deployment"/> names the ports in use.
/// </summary>
public sealed class EmbeddedServers : IDisposable
{
    private readonly DevServerHost _host;

    private EmbeddedServers(DevServerHost host, DeploymentSettings deployment)
    {
        _host = host;
        Deployment = deployment;
    }

    /// <summary>The deployment with the endpoints the servers really listen on.</summary>
    public DeploymentSettings Deployment { get; }

    public DevServerHost Host => _host;

    public static EmbeddedServers Start(DeploymentSettings deployment, string resourceFolder, string dataFolder, bool anyFreePorts = false)
    {
        var options = new DevServerOptions
        {
            Deployment = deployment,
            ResourceFolder = resourceFolder,
            DataFolder = dataFolder,
            PortOverride = anyFreePorts ? 0 : null,
            Log = message => Log.Warning("DevServer: " + message),
        };
        var host = new DevServerHost(options);
        try
        {
            host.Start();
        }
        catch (Exception e) when (!anyFreePorts && e is IOException or SocketException)
        {
            Log.Warning($"The deployment's server ports are not free ({e.Message}); the embedded servers use free ports instead.");
            host = new DevServerHost(options with { PortOverride = 0 });
            host.Start();
        }
        var active = DeploymentEndpoints.With(deployment,
            deployment.AccountServer with { Port = host.AccountPort },
            deployment.ResourceServer with { Port = host.ResourcePort },
            deployment.GameServer with { Port = host.GamePort });
        Log.Info($"Embedded servers on loopback: account service {host.AccountBaseUrl}, resource server {host.ResourceBaseUrl}/ (serving {Path.GetFullPath(resourceFolder)}), game server {active.GameServer.Host}:{host.GamePort}. Security codes are written to {host.Accounts.Outbox.Path}.");
        return new EmbeddedServers(host, active);
    }

    public void Dispose()
    {
        _host.Stop();
        Log.Info("Embedded servers stopped.");
    }
}
