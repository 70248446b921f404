/*
 * Runs the client's framework channel against the real game server, so that both implementations
 * of the frame format and key must agree. Setup starts the server with the key of the shell's
 * deployment, loads the scene, and takes the connection manager after one frame. One test sends a
 * login and heartbeats through the manager and checks the answers. The other has a raw peer
 * announce bad frame lengths and checks that only that connection falls, while a second channel to
 * the game server still works.
 */
using System.Text;
using DevServer.Game;
using Framework.Network;
using GameSpace;
using Shell.Tests.Core;

namespace Shell.Tests.Network;

[Collection(ShellStatics.Name)]
public sealed class GameServerRoundTripTests : IAsyncLifetime
{
    private readonly ShellHost _shell = new();
    private GameServer _server = null!;
    private GameNetworkComponent _net = null!;

    public Task InitializeAsync()
    {
        // Port 0 asks the system for a free port, which Connect reads from the running server.
        _server = new GameServer("127.0.0.1", 0, _shell.Deployment.GameXorKeyByte, (uid, token) => uid == "42" && token == "good", TimeProvider.System, TimeSpan.Zero);
        _server.Start();
        _shell.LoadStartScene();
        _shell.Host.RunFrame();
        _net = GameMain.GameNetwork!;
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        _shell.Dispose();
        await _server.DisposeAsync();
    }

    /// <summary>
    /// Builds one protobuf text field: the tag is the field number shifted by 3 with wire type 2,
    /// then the length, then the bytes. Proto(1, "42") gives 0A 02 34 32. Tag and length are one
    /// byte each, so it holds for fields 1 to 15 and texts up to 127 bytes.
    /// </summary>
    private static byte[] Proto(int field, string text) => [(byte)((field << 3) | 2), (byte)Encoding.UTF8.GetByteCount(text), .. Encoding.UTF8.GetBytes(text)];

    private void Connect(string name = "Game")
    {
        var connected = false;
        _net.SetConnectCallBack(_ => connected = true);
        _net.Connect(name, "127.0.0.1", _server.Port);
        Assert.True(_shell.Host.RunUntilPosted(() => connected), "connected");
    }

    [Fact]
    public void Messages_and_heartbeats_cross_the_framework_channel_to_the_game_server_and_back()
    {
        Connect();
        var logins = new List<byte[]>();
        var heartbeats = 0;
        var misses = 0;
        _net.SetMissHeartBeatCallBack(() => misses++);
        _net.RegistProtocal(DemoMessageId.LoginResponse, logins.Add);
        _net.RegistProtocal(DemoMessageId.HeartBeat, _ => heartbeats++);

        _net.Send(DemoMessageId.LoginRequest, [.. Proto(1, "42"), .. Proto(2, "good")]);
        Assert.True(_shell.Host.RunUntilPosted(() => logins.Count == 1), "login response");
        // Tag 8 is field 1 as a varint; 200 is split into 72 with the continuation bit, which is
        // 200 again, and 1 for the remaining 128.
        Assert.Equal([8, 200, 1], logins[0][..3]); // field 1 (code) = 200

        // Each answer is awaited before the next interval begins, so no heartbeat is open when the
        // next is due and the miss count stays 0.
        for (var interval = 1; interval <= 2; interval++)
        {
            _shell.Host.RunFrames(1, 5.0); // the channel sends its heartbeat through the connection manager
            Assert.True(_shell.Host.RunUntilPosted(() => heartbeats == interval), "heartbeat answer " + interval);
        }
        _shell.Host.RunFrames(1, 5.0);
        _shell.Host.RunFrame();
        Assert.Equal(0, misses);
        Assert.Equal(0f, _net.GetNetworkDelay()); // answered within the frames of no game time
        Assert.True(_net.IsConnected());
    }

    /// <summary>
    /// Registered on a channel directly, so the second connection is observed without going through
    /// the connection manager.
    /// </summary>
    private sealed class Recorder(int id, List<int> received) : IPacketHandler
    {
        public int Id => id;

        public void Handle(object sender, Packet packet) => received.Add(packet.Id);
    }

    /// <summary>
    /// A length includes the 8-byte header, so -1 and 7 are too small, and the last row is one
    /// above the largest allowed.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    [InlineData(GameFrame.MaxLength + 1)]
    public void A_hostile_length_ends_only_that_connection_through_the_error_path(int length)
    {
        using var hostile = new LoopbackPeer();
        var reconnects = new List<int>();
        _net.SetAutoReconnectCallBack(reconnects.Add);
        var connected = false;
        _net.SetConnectCallBack(_ => connected = true);
        _net.Connect("Game", "127.0.0.1", hostile.Port);
        // Waits for both ends: SendRaw needs an accepted client, and the client's own callback may
        // come before the peer has accepted.
        Assert.True(_shell.Host.RunUntilPosted(() => connected && hostile.Accepted == 1), "connected");

        var other = GameMain.Network!.CreateNetworkChannel("Other", new NetworkChannelHelper());
        var otherReceived = new List<int>();
        other.RegisterHandler(new Recorder(DemoMessageId.HeartBeat, otherReceived));
        other.Connect(System.Net.IPAddress.Loopback, _server.Port);
        Assert.True(_shell.Host.RunUntilPosted(() => other.Connected), "other connected");

        // Only a header is sent, never a body, so the length must be refused on the header alone.
        var header = new byte[8];
        ByteHelper.WriteTo(header, 0, 77);
        ByteHelper.WriteTo(header, 4, length);
        hostile.SendRaw(header.Select(b => (byte)(b ^ ShellHost.Key)).ToArray());
        Assert.True(_shell.Host.RunUntilPosted(() => !_net.IsConnected()), "hostile connection dropped");
        Assert.Contains(_shell.Errors, e => e.Contains($"message 77 announces length {length},", StringComparison.Ordinal));

        _shell.Host.RunFrame(); // the error reaches the connection manager, which schedules a reconnect
        _shell.Host.RunFrames(10, 1.0 / 3);
        Assert.Equal([1], reconnects);

        // The length is set by hand as 8 header bytes plus 1 of body. Serializing returns the
        // packet to its pool, so it must not be used after Send.
        var heartbeat = Framework.ReferencePools.ReferencePool.Acquire<CSHeartBeat>();
        (heartbeat.MessageID, heartbeat.MessageBytes, heartbeat.MessageLenth) = (1, [0], 9);
        other.Send(heartbeat);
        Assert.True(_shell.Host.RunUntilPosted(() => otherReceived.Count == 1), "other connection still answered");
        Assert.True(other.Connected);
    }
}
