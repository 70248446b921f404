using System.Text.Json;
using Framework.Deployment;

namespace Client.Boot;

/// <summary>Copies of deployment settings that point at other service endpoints; keys and shared settings are kept.</summary>
public static class DeploymentEndpoints
{
    public static DeploymentSettings With(DeploymentSettings settings, ServerEndpoint account, ServerEndpoint resource, ServerEndpoint game)
    {
        // A round trip through the settings' own JSON form keeps every other member, present and future.
        var copy = JsonSerializer.SerializeToNode(settings)!.AsObject();
        copy[nameof(DeploymentSettings.AccountServer)] = JsonSerializer.SerializeToNode(account);
        copy[nameof(DeploymentSettings.ResourceServer)] = JsonSerializer.SerializeToNode(resource);
        copy[nameof(DeploymentSettings.GameServer)] = JsonSerializer.SerializeToNode(game);
        return copy.Deserialize<DeploymentSettings>()!;
    }

    /// <summary>
    /// The services of <paramref name="server"/>: every endpoint on its host; the account service on its port when
    /// the address names one, the other services on the deployment's ports.
    /// </summary>
    public static DeploymentSettings AtServer(DeploymentSettings settings, Uri server)
    {
        var host = server.IdnHost;
        var accountPort = server.IsDefaultPort ? settings.AccountServer.Port : server.Port;
        return With(settings, new ServerEndpoint(host, accountPort), settings.ResourceServer with { Host = host }, settings.GameServer with { Host = host });
    }
}
