using System.Net;
using System.Net.Sockets;

namespace Framework.Network;

/// <summary>One TCP connection with its framing helper, send queue and handlers by packet id.</summary>
public interface INetworkChannel
{
    string Name { get; }

    bool Connected { get; }

    /// <summary>The socket of the current connection; null before <see cref="Connect"/>.</summary>
    Socket? Socket { get; }

    /// <summary>Seconds between heartbeats; 0 turns them off.</summary>
    float HeartBeatInterval { get; set; }

    /// <summary>Consecutive heartbeat intervals in which nothing was received.</summary>
    int MissHeartBeatCount { get; }

    int ReceiveBufferSize { get; set; }

    int SendBufferSize { get; set; }

    void Connect(IPAddress address, int port, object? userData = null);

    void Close();

    void Send(Packet packet);

    void RegisterHandler(IPacketHandler handler);
}
