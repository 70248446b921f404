/*
 * Runs one TCP connection at a time with two background loops, while state changes, events and
 * handlers run on the main thread. Connect creates a Connection and starts a task that connects,
 * posts the connected notice, starts the write loop and becomes the read loop. Send frames a
 * packet and queues it for the writer; the reader posts each decoded packet to Dispatch. The loops
 * report back through Post, which drops actions of a closed or replaced connection. Fail, Close
 * and the peer's end of stream all end a connection through Shut.
 */
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Engine.Logging;
using Engine.Threading;

namespace Framework.Network;

/// <summary>
/// A TCP channel. Sends are framed on the main thread and written by a background writer; a background reader
/// reads header and body through the helper and queues packets to the main thread, where handlers run.
/// </summary>
internal sealed class TcpNetworkChannel : INetworkChannel
{
    /// <summary>One connection attempt; events of an earlier one are dropped.</summary>
    private sealed class Connection(Socket socket)
    {
        public Socket Socket { get; } = socket;
        /// <summary>
        /// One write loop per connection is the single reader, so frames leave in the order Send
        /// queued them.
        /// </summary>
        public Channel<byte[]> Outgoing { get; } = System.Threading.Channels.Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
        public CancellationTokenSource Stop { get; } = new();
        /// <summary>
        /// The background loops touch these two flags only inside posted actions, never directly.
        /// </summary>
        public bool Connected { get; set; }
        public bool Closed { get; set; }
    }

    private readonly NetworkChannelManager _manager;
    private readonly INetworkChannelHelper _helper;
    private readonly MainThreadQueue _mainThread;
    /// <summary>
    /// Handlers belong to the channel, not to a connection, so they survive a reconnect.
    /// </summary>
    private readonly Dictionary<int, IPacketHandler> _handlers = new();
    private readonly MemoryStream _sendBuffer = new();
    /// <summary>
    /// Stays set after closing, with Closed true, until the next Connect replaces it.
    /// </summary>
    private Connection? _connection;
    private float _heartBeatElapsed;
    private bool _heartBeatSent;
    private bool _receivedSinceHeartBeat;
    private int _receiveBufferSize = 1 << 16;
    private int _sendBufferSize = 1 << 16;

    public TcpNetworkChannel(string name, INetworkChannelHelper helper, NetworkChannelManager manager, MainThreadQueue mainThread)
    {
        Name = name;
        _helper = helper;
        _manager = manager;
        _mainThread = mainThread;
        // Called last, so the helper gets a channel whose fields are set and may override defaults
        // such as the 30-second heartbeat interval.
        helper.Initialize(this);
    }

    public string Name { get; }

    public bool Connected => _connection is { Connected: true, Closed: false };

    public Socket? Socket => _connection?.Socket;

    public float HeartBeatInterval { get; set; } = 30f;

    public int MissHeartBeatCount { get; private set; }

    /// <summary>How long a connection attempt may take before it fails.</summary>
    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(10);

    public int ReceiveBufferSize
    {
        get => _receiveBufferSize;
        set
        {
            _receiveBufferSize = value;
            if (_connection != null) _connection.Socket.ReceiveBufferSize = value;
        }
    }

    public int SendBufferSize
    {
        get => _sendBufferSize;
        set
        {
            _sendBufferSize = value;
            if (_connection != null) _connection.Socket.SendBufferSize = value;
        }
    }

    public void RegisterHandler(IPacketHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // A second handler for the same id replaces the first.
        _handlers[handler.Id] = handler;
    }

    public void Connect(IPAddress address, int port, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(address);
        // Closes a connection still in use, which raises NetworkClosed if it was connected and
        // silently abandons a pending attempt.
        if (_connection != null) Close();
        var connection = new Connection(new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true });
        // Must be set before PrepareForConnecting, because the buffer size setters reach the
        // socket through this field.
        _connection = connection;
        connection.Socket.ReceiveBufferSize = _receiveBufferSize;
        connection.Socket.SendBufferSize = _sendBufferSize;
        _helper.PrepareForConnecting();
        MissHeartBeatCount = 0;
        _heartBeatElapsed = 0;
        // Clearing this is enough to keep the first interval from counting as missed; the received
        // flag is reset when the first heartbeat goes out.
        _heartBeatSent = false;
        _ = Task.Run(async () =>
        {
            try
            {
                // Linked to Stop, so either the timeout or closing the channel ends the attempt.
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(connection.Stop.Token);
                timeout.CancelAfter(ConnectTimeout);
                await connection.Socket.ConnectAsync(address, port, timeout.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // A cancellation without Stop can only be the timeout; one caused by Stop is
                // dropped by Post, as the connection is closed by then.
                var reason = e is OperationCanceledException && !connection.Stop.IsCancellationRequested ? $"no answer within {ConnectTimeout.TotalSeconds:0} s" : e.Message;
                Post(connection, () => Fail(connection, NetworkErrorCode.ConnectError, (e as SocketException)?.SocketErrorCode ?? SocketError.TimedOut, $"Connecting to {address}:{port} failed: {reason}"));
                return;
            }
            // Posted before either loop starts, so the connected notice is queued ahead of any
            // packet.
            Post(connection, () =>
            {
                connection.Connected = true;
                _manager.RaiseConnected(new NetworkConnectedEventArgs(this, userData));
            });
            _ = Task.Run(() => WriteLoopAsync(connection));
            await ReadLoopAsync(connection).ConfigureAwait(false);
        });
    }

    public void Send(Packet packet)
    {
        ArgumentNullException.ThrowIfNull(packet);
        var connection = _connection;
        if (connection is not { Connected: true, Closed: false })
        {
            // Raised directly from within Send; unlike the errors that go through Fail, it shuts
            // nothing down.
            _manager.RaiseError(new NetworkErrorEventArgs(this, NetworkErrorCode.StatusError, SocketError.NotConnected, $"Channel '{Name}' is not connected; packet {packet.Id} was not sent."));
            return;
        }
        byte[] frame;
        try
        {
            // The stream is reused for each send, and ToArray then gives the writer its own copy
            // that the next send cannot overwrite.
            _sendBuffer.SetLength(0);
            // Throwing sends a refusal down the same path as a helper exception: SerializeError
            // and a closed connection.
            if (!_helper.Serialize(packet, _sendBuffer)) throw new InvalidDataException($"The helper refused to serialize packet {packet.Id}.");
            frame = _sendBuffer.ToArray();
        }
        catch (Exception e)
        {
            Fail(connection, NetworkErrorCode.SerializeError, SocketError.Success, $"Serializing packet {packet.Id} failed: {e.Message}");
            return;
        }
        // The queue is unbounded, so this does not wait for the network; the write is refused only
        // once Shut has completed the queue.
        connection.Outgoing.Writer.TryWrite(frame);
    }

    public void Close()
    {
        var connection = _connection;
        // Makes repeated calls harmless, so NetworkClosed is raised once per connection.
        if (connection == null || connection.Closed) return;
        var wasConnected = connection.Connected;
        Shut(connection);
        // Raised after Shut, so listeners already see Connected as false. An attempt that never
        // connected ends without this event.
        if (wasConnected) _manager.RaiseClosed(new NetworkClosedEventArgs(this));
    }

    /// <summary>Heartbeat timing; called once per frame by the manager with real elapsed seconds.</summary>
    public void Update(float realElapseSeconds)
    {
        if (!Connected || HeartBeatInterval <= 0) return;
        _heartBeatElapsed += realElapseSeconds;
        if (_heartBeatElapsed < HeartBeatInterval) return;
        // Restarts from zero rather than subtracting the interval, so one long frame causes a
        // single heartbeat, not a burst.
        _heartBeatElapsed = 0;
        // With an interval of 5 and a silent peer, the first heartbeat goes out at 5 s, and the
        // first miss is counted at 10 s, the second at 15 s.
        if (_heartBeatSent && !_receivedSinceHeartBeat)
        {
            MissHeartBeatCount++;
            _manager.RaiseMissHeartBeat(new NetworkMissHeartBeatEventArgs(this, MissHeartBeatCount));
            // A listener may have closed the channel in response to the miss.
            if (!Connected) return;
        }
        // Cleared before sending, so whatever arrives from here on counts for the new interval.
        _receivedSinceHeartBeat = false;
        _heartBeatSent = _helper.SendHeartBeat();
    }

    public void Shutdown()
    {
        // Closing comes first, so NetworkClosed listeners run while the helper is still attached.
        Close();
        _helper.Shutdown();
    }

    private async Task WriteLoopAsync(Connection connection)
    {
        try
        {
            await foreach (var frame in connection.Outgoing.Reader.ReadAllAsync(connection.Stop.Token).ConfigureAwait(false))
            {
                var sent = 0;
                // A send may take only part of the frame: if 4 of 9 bytes went out, the next pass
                // sends the remaining 5.
                while (sent < frame.Length)
                    sent += await connection.Socket.SendAsync(frame.AsMemory(sent), SocketFlags.None, connection.Stop.Token).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // Cancellation by Shut also lands here, but Post then discards the report because
            // Closed is already set.
            Post(connection, () => Fail(connection, NetworkErrorCode.SendError, (e as SocketException)?.SocketErrorCode ?? SocketError.OperationAborted, $"Sending on channel '{Name}' failed: {e.Message}"));
        }
    }

    private async Task ReadLoopAsync(Connection connection)
    {
        // One buffer serves all headers of the connection, so its contents last only until the
        // next header is read.
        var header = new byte[_helper.PacketHeaderLength];
        try
        {
            while (true)
            {
                // An end of stream between two frames is a normal close by the peer and raises
                // NetworkClosed, not an error.
                if (!await ReadExactlyAsync(connection, header, allowEnd: true).ConfigureAwait(false))
                {
                    Post(connection, () =>
                    {
                        Shut(connection);
                        _manager.RaiseClosed(new NetworkClosedEventArgs(this));
                    });
                    return;
                }
                // The last argument exposes the buffer, which lets a helper call GetBuffer and
                // decode in place.
                var packetHeader = _helper.DeserializePacketHeader(new MemoryStream(header, 0, header.Length, true, true), out var headerError);
                // Custom error data alone does not end the connection; only a null header or
                // packet does.
                if (headerError != null) PostCustomError(connection, headerError);
                if (packetHeader == null)
                {
                    Post(connection, () => Fail(connection, NetworkErrorCode.DeserializePacketHeaderError, SocketError.Success, "Received packet header is invalid."));
                    return;
                }
                var length = packetHeader.PacketLength;
                // Without this check the array allocation would throw and be reported as a packet
                // error instead of a header error.
                if (length < 0)
                {
                    Post(connection, () => Fail(connection, NetworkErrorCode.DeserializePacketHeaderError, SocketError.Success, $"Received packet length {length} is negative."));
                    return;
                }
                // A length of 0 gives an empty body, and the read below completes without touching
                // the socket.
                var body = new byte[length];
                if (!await ReadExactlyAsync(connection, body, allowEnd: false).ConfigureAwait(false)) return;
                var packet = _helper.DeserializePacket(packetHeader, new MemoryStream(body, 0, length, true, true), out var packetError);
                if (packetError != null) PostCustomError(connection, packetError);
                if (packet == null)
                {
                    Post(connection, () => Fail(connection, NetworkErrorCode.DeserializePacketError, SocketError.Success, "Received packet is invalid."));
                    return;
                }
                Post(connection, () => Dispatch(packet));
            }
        }
        catch (Exception e) when (e is SocketException or IOException or ObjectDisposedException or OperationCanceledException)
        {
            // Exceptions without a socket code, such as a cut inside a frame, are reported as
            // ConnectionReset.
            Post(connection, () => Fail(connection, NetworkErrorCode.ReceiveError, (e as SocketException)?.SocketErrorCode ?? SocketError.ConnectionReset, $"Receiving on channel '{Name}' failed: {e.Message}"));
        }
        catch (Exception e)
        {
            // What remains is mainly exceptions thrown by the helper while decoding, hence the
            // packet error code.
            Post(connection, () => Fail(connection, NetworkErrorCode.DeserializePacketError, SocketError.Success, $"Reading a packet on channel '{Name}' failed: {e.Message}"));
        }
    }

    /// <summary>False at a clean end of stream before the first byte when <paramref name="allowEnd"/>; a cut inside a frame throws.</summary>
    private static async Task<bool> ReadExactlyAsync(Connection connection, byte[] buffer, bool allowEnd)
    {
        var read = 0;
        while (read < buffer.Length)
        {
            var n = await connection.Socket.ReceiveAsync(buffer.AsMemory(read), SocketFlags.None, connection.Stop.Token).ConfigureAwait(false);
            // Receiving zero bytes means the peer has finished sending.
            if (n == 0)
            {
                if (allowEnd && read == 0) return false;
                throw new IOException("The connection was cut inside a frame.");
            }
            read += n;
        }
        return true;
    }

    private void Dispatch(Packet packet)
    {
        // Any packet proves the peer alive, even one without a handler, so the miss count restarts
        // before the lookup.
        MissHeartBeatCount = 0;
        _receivedSinceHeartBeat = true;
        if (_handlers.TryGetValue(packet.Id, out var handler)) handler.Handle(this, packet);
        else Log.Warning($"Channel '{Name}' has no handler for packet {packet.Id}.");
    }

    private void PostCustomError(Connection connection, object data) =>
        Post(connection, () => _manager.RaiseCustomError(new NetworkCustomErrorEventArgs(this, data)));

    private void Fail(Connection connection, NetworkErrorCode code, SocketError socketError, string message)
    {
        // A broken connection can fail in both loops; only the first failure is logged and raised.
        if (connection.Closed) return;
        // Shutting before raising the error lets a listener call Connect again from its handler.
        Shut(connection);
        Log.Error($"Network channel '{Name}': {message}");
        _manager.RaiseError(new NetworkErrorEventArgs(this, code, socketError, message));
    }

    private static void Shut(Connection connection)
    {
        // Set first, so actions already queued and those the cancelled loops still post are
        // dropped.
        connection.Closed = true;
        connection.Outgoing.Writer.TryComplete();
        // Stops both loops at once; frames still waiting in the queue may be lost.
        connection.Stop.Cancel();
        try
        {
            // Shutting down a socket that never connected would throw, and one whose peer has gone
            // may throw too, which is ignored because the socket is disposed next.
            if (connection.Connected) connection.Socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
        }
        connection.Socket.Dispose();
    }

    /// <summary>Runs on the main thread unless the connection was closed or replaced meanwhile.</summary>
    private void Post(Connection connection, Action action) => _mainThread.Post(() =>
    {
        // Checked when the action runs, not when it is posted, so packets received but not yet
        // dispatched at Close never reach a handler.
        if (_connection == connection && !connection.Closed) action();
    });
}
