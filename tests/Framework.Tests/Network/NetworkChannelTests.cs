/*
 * Drives the network channel over real loopback sockets, against the demo game server or a bare
 * listener that plays a silent, broken or hostile-length peer. Manager events are written to
 * _events as short texts and received packets go to _received. Results of socket work are handed
 * to the host, so a test must pump it with RunUntilPosted before checking the lists. Time for
 * heartbeats does not run by itself; tests pass it to the manager's Update in seconds.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using DevServer.Game;
using Engine.Hosting;
using Framework.Network;

namespace Framework.Tests.Network;

/// <summary>
/// xUnit creates a new instance for each test case, so the lists start empty and each case has its
/// own host, manager and server.
/// </summary>
public sealed class NetworkChannelTests : IAsyncLifetime
{
    private const byte Key = 0x5C;
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// manager is created.
    /// </summary>
    private readonly EngineHost _host = new();
    private readonly NetworkChannelManager _manager;
    private readonly List<string> _events = [];
    private readonly List<FramePacket> _received = [];
    private GameServer _server = null!;

    public NetworkChannelTests()
    {
        _manager = new NetworkChannelManager();
        _manager.NetworkConnected += (_, e) => _events.Add("connected " + e.UserData);
        _manager.NetworkClosed += (_, _) => _events.Add("closed");
        _manager.NetworkMissHeartBeat += (_, e) => _events.Add("miss " + e.MissCount);
        _manager.NetworkError += (_, e) => _events.Add("error " + e.ErrorCode);
    }

    public Task InitializeAsync()
    {
        // Port 0 picks a free port, which tests read from _server.Port. The delegate accepts one
        // login, uid "42" with token "good".
        _server = new GameServer("127.0.0.1", 0, Key, (uid, token) => uid == "42" && token == "good", TimeProvider.System, TimeSpan.Zero);
        _server.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // The manager goes first, while the server and the host it has been working with still
        // exist.
        _manager.Dispose();
        await _server.DisposeAsync();
        _host.Dispose();
    }

    /// <summary>
    /// The cast holds because the helpers used here create FramePacket objects; a helper with
    /// another packet type would make it throw.
    /// </summary>
    private sealed class Handler(int id, List<FramePacket> received) : IPacketHandler
    {
        public int Id => id;
        public void Handle(object sender, Packet packet) => received.Add((FramePacket)packet);
    }

    /// <summary>
    /// Handlers are registered before connecting, so an early packet cannot miss its handler. The
    /// wait ends on the first event of whatever kind, so a refused connection also returns
    /// normally, and callers must check _events or Connected.
    /// </summary>
    private INetworkChannel Connect(int port, params int[] ids)
    {
        var channel = _manager.CreateNetworkChannel("Game", new GameFrameChannelHelper(Key));
        foreach (var id in ids) channel.RegisterHandler(new Handler(id, _received));
        channel.Connect(IPAddress.Loopback, port, "first");
        Assert.True(_host.RunUntilPosted(() => _events.Count > 0), "connect");
        return channel;
    }

    /// <summary>
    /// Builds a length-delimited protobuf field: tag, byte count, UTF-8 text. Proto(1, "42") gives
    /// 10, 2, 52, 50, as (1 &lt;&lt; 3) | 2 is 10. Tag and length take one byte each, so it holds
    /// for fields up to 15 and texts below 128 bytes.
    /// </summary>
    private static byte[] Proto(int field, string text) => [(byte)((field << 3) | 2), (byte)Encoding.UTF8.GetByteCount(text), .. Encoding.UTF8.GetBytes(text)];

    [Fact]
    public async Task Connected_channel_exchanges_frames_with_the_game_server()
    {
        var channel = Connect(_server.Port, DemoMessageId.LoginResponse, DemoMessageId.ChatMessage, DemoMessageId.ServerPush);
        Assert.Equal(["connected first"], _events);

        channel.Send(new FramePacket(DemoMessageId.LoginRequest, [.. Proto(1, "42"), .. Proto(2, "good")]));
        Assert.True(_host.RunUntilPosted(() => _received.Count == 1), "login response");
        // 8 is the tag of field 1 as a varint. 200 does not fit in seven bits, so it becomes the
        // bytes 200 and 1: 72 + 1 * 128.
        Assert.Equal([8, 200, 1], _received[0].Body[..3]); // code = 200

        channel.Send(new FramePacket(DemoMessageId.ChatRequest, Proto(1, "hello")));
        Assert.True(_host.RunUntilPosted(() => _received.Count == 2), "chat echo");
        Assert.Equal(DemoMessageId.ChatMessage, _received[1].Id);
        Assert.Contains("hello", Encoding.UTF8.GetString(_received[1].Body));

        Assert.Equal(1, _server.Push("news"));
        Assert.True(_host.RunUntilPosted(() => _received.Count == 3), "push");
        Assert.Contains("news", Encoding.UTF8.GetString(_received[2].Body));

        _manager.DestroyNetworkChannel("Game");
        // No frame runs in between, so destroying the channel raises the closed event before it
        // returns.
        Assert.Equal("closed", _events[^1]);
        Assert.False(channel.Connected);
    }

    [Fact]
    public void Answered_heartbeats_count_no_miss()
    {
        var channel = Connect(_server.Port, GameFrame.HeartBeatId);
        for (var i = 0; i < 3; i++)
        {
            // Five seconds is the helper's default heartbeat interval, so each Update sends one
            // heartbeat. Waiting for its answer before the next Update keeps a slow reply from
            // counting as a miss.
            _manager.Update(5f);
            Assert.True(_host.RunUntilPosted(() => _received.Count == i + 1), "heartbeat answer");
        }
        _manager.Update(5f);
        Assert.Equal(0, channel.MissHeartBeatCount);
        Assert.DoesNotContain(_events, e => e.StartsWith("miss", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Silent_peer_counts_consecutive_misses_until_a_message_arrives()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var channel = Connect(((IPEndPoint)listener.LocalEndpoint).Port, 7);
        using var peer = await listener.AcceptTcpClientAsync();

        _manager.Update(4f);
        // 4 + 1 seconds complete the first interval, which sends a heartbeat and has nothing to
        // miss yet. Each further 5 seconds without a message adds one miss, giving 1 and then 2.
        _manager.Update(1f); // first heartbeat sent
        _manager.Update(5f);
        _manager.Update(5f);
        Assert.Equal(["connected first", "miss 1", "miss 2"], _events);

        await peer.GetStream().WriteAsync(GameFrame.Encode(7, [1], Key));
        Assert.True(_host.RunUntilPosted(() => _received.Count == 1), "message");
        Assert.Equal(0, channel.MissHeartBeatCount);
        // The message put the count back to 0 and also covers the interval that ends here. The
        // interval after it passes in silence, so counting starts again at 1.
        _manager.Update(5f);
        Assert.Equal(0, channel.MissHeartBeatCount);
        _manager.Update(5f);
        Assert.Equal("miss 1", _events[^1]);
    }

    [Fact]
    public async Task Dropped_connection_raises_the_error_event()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var channel = Connect(((IPEndPoint)listener.LocalEndpoint).Port);
        var peer = await listener.AcceptTcpClientAsync();
        // The frame has 11 bytes and 10 are sent: a full header and two of the three body bytes,
        // so the channel is still waiting when the connection drops.
        await peer.GetStream().WriteAsync(GameFrame.Encode(9, [1, 2, 3], Key).AsMemory(0, 10)); // cut inside the frame
        // A linger time of zero makes closing send a reset instead of an orderly end, so the
        // channel's pending receive fails with an error.
        peer.Client.LingerState = new LingerOption(true, 0);
        peer.Dispose();
        Assert.True(_host.RunUntilPosted(() => _events.Count == 2), "error");
        Assert.Equal("error ReceiveError", _events[1]);
        Assert.False(channel.Connected);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public async Task Frame_length_out_of_range_is_an_error(int lengthField)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Connect(((IPEndPoint)listener.LocalEndpoint).Port);
        using var peer = await listener.AcceptTcpClientAsync();
        var header = new byte[8];
        BitConverter.TryWriteBytes(header.AsSpan(0), 5);
        BitConverter.TryWriteBytes(header.AsSpan(4), lengthField);
        GameFrame.Scramble(header, Key);
        // Only the header is sent. The length must be refused from it alone, before the channel
        // waits for a body or makes room for one.
        await peer.GetStream().WriteAsync(header);
        Assert.True(_host.RunUntilPosted(() => _events.Count == 2), "error");
        Assert.Equal("error DeserializePacketHeaderError", _events[1]);
    }

    [Fact]
    public void Refused_connection_and_send_without_connection_are_errors()
    {
        // A bound socket that never listens refuses connections and keeps the port from other tests' listeners.
        using var closed = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var channel = Connect(((IPEndPoint)closed.LocalEndPoint!).Port);
        // Connect returned because the error was the first event; no "connected" came before it.
        Assert.Equal(["error ConnectError"], _events);
        channel.Send(new FramePacket(5, [1]));
        // Sending while not connected raises the event inside Send itself, without an exception
        // and without a frame being run.
        Assert.Equal("error StatusError", _events[^1]);
    }

    /// <summary>The game framing, reporting custom error data for frames of id 13.</summary>
    private sealed class FussyHelper(byte key) : INetworkChannelHelper
    {
        private readonly GameFrameChannelHelper _inner = new(key);
        public int PacketHeaderLength => _inner.PacketHeaderLength;
        public void Initialize(INetworkChannel networkChannel) => _inner.Initialize(networkChannel);
        public void Shutdown() => _inner.Shutdown();
        public void PrepareForConnecting() => _inner.PrepareForConnecting();
        public bool SendHeartBeat() => _inner.SendHeartBeat();
        public bool Serialize(Packet packet, Stream destination) => _inner.Serialize(packet, destination);
        public IPacketHeader? DeserializePacketHeader(Stream source, out object? customErrorData) => _inner.DeserializePacketHeader(source, out customErrorData);

        public Packet? DeserializePacket(IPacketHeader packetHeader, Stream source, out object? customErrorData)
        {
            var packet = _inner.DeserializePacket(packetHeader, source, out customErrorData);
            // Setting error data does not replace the result. The packet is returned as well, so
            // the channel has both to deal with.
            if (packet?.Id == 13) customErrorData = "unlucky";
            return packet;
        }
    }

    [Fact]
    public async Task Helper_custom_error_data_is_raised_and_the_packet_still_delivered()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var channel = _manager.CreateNetworkChannel("Fussy", new FussyHelper(Key));
        channel.RegisterHandler(new Handler(13, _received));
        object? custom = null;
        // Subscribed before connecting, because the packet is written as soon as the peer is
        // accepted.
        _manager.NetworkCustomError += (_, e) => custom = e.CustomErrorData;
        channel.Connect(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port);
        using var peer = await listener.AcceptTcpClientAsync();
        await peer.GetStream().WriteAsync(GameFrame.Encode(13, [4], Key));
        Assert.True(_host.RunUntilPosted(() => _received.Count == 1), "packet");
        // Checked as soon as the packet has arrived, so the error must have been raised by then.
        // It does not close the connection either.
        Assert.Equal("unlucky", custom);
        Assert.True(channel.Connected);
    }
}
