/*
 * Plays the remote end of a connection for the network tests, without any knowledge of the frame
 * format. The constructor starts an accept loop, which starts a read loop for each client; both
 * run on pool threads until Dispose closes their sockets. Tests poll Accepted and Received from
 * their own thread, so the shared state is a concurrent queue, an interlocked counter and a locked
 * buffer.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Shell.Tests.Network;

/// <summary>A loopback TCP peer that accepts connections, records what it receives and sends raw bytes on request.</summary>
internal sealed class LoopbackPeer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly ConcurrentQueue<TcpClient> _clients = new();
    private readonly MemoryStream _received = new();
    private int _accepted;

    public LoopbackPeer(int port = 0)
    {
        // Port 0 picks a free port; a given one lets a test reopen an address where connecting
        // failed before.
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = AcceptAsync();
    }

    public int Port { get; }

    public int Accepted => Volatile.Read(ref _accepted);

    public byte[] Received
    {
        get
        {
            // Returns a copy, taken under the lock the read loops hold while they append.
            lock (_received) return _received.ToArray();
        }
    }

    /// <summary>Writes raw bytes to the latest connection.</summary>
    public void SendRaw(byte[] bytes) => _clients.Last().GetStream().Write(bytes);

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptTcpClientAsync().ConfigureAwait(false);
                // Queued before it is counted, so a test that has seen Accepted rise can call
                // SendRaw at once.
                _clients.Enqueue(client);
                Interlocked.Increment(ref _accepted);
                // Not awaited, so the loop can accept a reconnect while the earlier client is
                // still being read.
                _ = ReadAsync(client);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task ReadAsync(TcpClient client)
    {
        var buffer = new byte[4096];
        try
        {
            int n;
            // A read of 0 bytes means the client closed its side.
            while ((n = await client.GetStream().ReadAsync(buffer).ConfigureAwait(false)) > 0)
                lock (_received) _received.Write(buffer, 0, n);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        // Stopping the listener makes the pending accept throw, which ends that loop; disposing
        // the clients does the same for their reads.
        _listener.Stop();
        foreach (var client in _clients) client.Dispose();
    }
}
