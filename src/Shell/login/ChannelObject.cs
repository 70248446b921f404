using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Engine.Logging;
using Engine.Serialization;
using Framework;
using Framework.Deployment;

namespace GameSpace;

/// <summary>
/// The channel configuration (a data asset): which channel the build is for, and the addresses of its services.
/// The shipped asset names the channel; the addresses come from the deployment in use (<see cref="UseDeployment"/>),
/// so services on free or changed ports are found.
/// </summary>
public sealed class ChannelObject : DataAsset
{
    public string ProductName = string.Empty;
    public ChannelId ChannelId = ChannelId.InternalTest;
    public string ChannelName = string.Empty;
    public string HotUpdateResAddress = string.Empty;
    public string HotUpdateResDirectory = string.Empty;
    public string SSHUser = string.Empty;
    public string SSHPassword = string.Empty;
    public string SSHIp = string.Empty;
    public string LoginServerIp = string.Empty;
    public string Port = string.Empty;
    public string HttpUrl = string.Empty;
    public bool IsAudit;
    public string AuditResAddress = string.Empty;
    public string AuditResDirectory = string.Empty;
    public string BundleIdentifier = string.Empty;
    public string KeystoreName = string.Empty;
    public string KeystorePass = string.Empty;
    public string KeyaliasName = string.Empty;
    public string KeyaliasPass = string.Empty;
    public string SDKDirectory = string.Empty;

    /// <summary>
    /// Takes the service addresses from <paramref name="deployment"/>: the account service as <see cref="HttpUrl"/>
    /// and the resource server as both resource addresses (each ending with "/"), the game server as
    /// <see cref="LoginServerIp"/> (a numeric address; a host name is resolved) and <see cref="Port"/>.
    /// A deployment port outside 1 to 65535 is refused; port 0 (not configured) leaves <see cref="Port"/> empty.
    /// </summary>
    public void UseDeployment(DeploymentSettings deployment)
    {
        ArgumentNullException.ThrowIfNull(deployment);
        HttpUrl = BaseAddress(deployment.AccountServer, nameof(DeploymentSettings.AccountServer));
        HotUpdateResAddress = BaseAddress(deployment.ResourceServer, nameof(DeploymentSettings.ResourceServer));
        AuditResAddress = HotUpdateResAddress;
        LoginServerIp = NumericAddress(deployment.GameServer.Host);
        var port = deployment.GameServer.Port;
        CheckPort(port, nameof(DeploymentSettings.GameServer));
        Port = port == 0 ? string.Empty : port.ToString(CultureInfo.InvariantCulture);
        if (port == 0) Log.Warning($"Channel configuration '{Name}': the deployment names no game-server port; the login server cannot be reached.");
    }

    /// <summary>The login server's port; throws with the field's name when <see cref="Port"/> is not a port number.</summary>
    public int LoginServerPort() =>
        int.TryParse(Port, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port is >= 1 and <= ushort.MaxValue
            ? port
            : throw new FrameworkException($"Channel configuration '{Name}': Port '{Port}' is not a port number (1 to 65535).");

    private string BaseAddress(ServerEndpoint endpoint, string member)
    {
        CheckPort(endpoint.Port, member);
        if (Uri.CheckHostName(endpoint.Host) == UriHostNameType.Unknown)
            throw new FrameworkException($"Channel configuration '{Name}': the deployment's {member} host '{endpoint.Host}' is not a host name or address.");
        var builder = endpoint.Port == 0 ? new UriBuilder(Uri.UriSchemeHttp, endpoint.Host) : new UriBuilder(Uri.UriSchemeHttp, endpoint.Host, endpoint.Port);
        return builder.Uri.AbsoluteUri.TrimEnd('/') + "/";
    }

    private void CheckPort(int port, string member)
    {
        if (port is < 0 or > ushort.MaxValue)
            throw new FrameworkException($"Channel configuration '{Name}': the deployment's {member} port {port} is not a port number (1 to 65535).");
    }

    /// <summary>The host as a numeric address: as it is when it is one, else its first address (IPv4 first); unresolvable names are kept and logged.</summary>
    private string NumericAddress(string host)
    {
        if (IPAddress.TryParse(host, out var address)) return address.ToString();
        try
        {
            var addresses = Dns.GetHostAddresses(host);
            var chosen = addresses.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork) ?? addresses.FirstOrDefault();
            if (chosen != null) return chosen.ToString();
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            Log.Error($"Channel configuration '{Name}': the game server host '{host}' cannot be resolved ({e.Message}).");
            return host;
        }
        Log.Error($"Channel configuration '{Name}': the game server host '{host}' has no address.");
        return host;
    }
}
