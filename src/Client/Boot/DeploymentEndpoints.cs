using Framework.Configuration;

namespace Client.Boot;

/// <summary>Copies of deployment settings that point at other service endpoints; keys and shared settings are kept.</summary>
public static class DeploymentEndpoints
{
    public static DeploymentSettings With(DeploymentSettings settings, ServerEndpoint account, ServerEndpoint resource, ServerEndpoint game) => new()
    {
        AccountServer = account,
        ResourceServer = resource,
        GameServer = game,
        GameXorKey = settings.GameXorKey,
        RequestPublicKey = settings.RequestPublicKey,
        RequestPrivateKey = settings.RequestPrivateKey,
        ResponsePublicKey = settings.ResponsePublicKey,
        ResponsePrivateKey = settings.ResponsePrivateKey,
        ManifestPublicKey = settings.ManifestPublicKey,
        ManifestPrivateKey = settings.ManifestPrivateKey,
        BaseFolder = settings.BaseFolder,
    };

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
