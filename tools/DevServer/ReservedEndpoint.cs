using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace DevServer;

/// <summary>
/// A listening socket bound before its web server is built: the port is known at once, and connections made while
/// the server is still starting wait in the socket's backlog until it accepts them.
/// </summary>
public sealed class ReservedEndpoint : IDisposable
{
    private Socket? _socket;

    private ReservedEndpoint(Socket socket)
    {
        _socket = socket;
        EndPoint = (IPEndPoint)socket.LocalEndPoint!;
    }

    public IPEndPoint EndPoint { get; }

    public int Port => EndPoint.Port;

    /// <summary>For example "http://127.0.0.1:18081", without a trailing slash.</summary>
    public string BaseUrl => "http://" + EndPoint;

    /// <summary>Binds and listens on <paramref name="host"/> (an address or a name) at <paramref name="port"/> (0: any free port).</summary>
    /// <exception cref="IOException">The address is taken or cannot be bound; the message names it.</exception>
    public static ReservedEndpoint Bind(string host, int port)
    {
        var address = IPAddress.TryParse(host, out var parsed) ? parsed : Dns.GetHostAddresses(host).First();
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(address, port));
            socket.Listen();
            return new ReservedEndpoint(socket);
        }
        catch (SocketException e)
        {
            socket.Dispose();
            throw new IOException($"Failed to bind to address http://{host}:{port}: {e.Message}", e);
        }
    }

    /// <summary>Makes the web server listen on this socket; the server owns (and closes) it from its start on.</summary>
    public void ServeWith(IWebHostBuilder web)
    {
        web.UseSockets(sockets => sockets.CreateBoundListenSocket = Take);
        web.ConfigureKestrel(kestrel => kestrel.Listen(EndPoint));
    }

    private Socket Take(EndPoint requested) =>
        (requested.Equals(EndPoint) ? Interlocked.Exchange(ref _socket, null) : null)
        ?? SocketTransportOptions.CreateDefaultBoundListenSocket(requested);

    /// <summary>Closes the socket unless a server has taken it.</summary>
    public void Dispose() => Interlocked.Exchange(ref _socket, null)?.Dispose();
}
