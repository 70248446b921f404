/*
 * Checks how GameServer treats connections: login, chat and push, broken frames and messages, idle
 * clients and clients that stop reading. GameTestClient connects over loopback with the server's
 * key, and its ReceiveAsync returns null once the server has closed the connection. Most tests
 * share the server started by InitializeAsync, while those on idle and slow clients start their
 * own with tighter limits. Several tests keep a second client connected, to show that trouble on
 * one connection leaves the others working.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using DevServer.Game;
using Framework.Network;

namespace Tools.Tests.DevServer;

public sealed class GameServerTests : IAsyncLifetime
{
    private const byte Key = 0x21;
    private GameServer _server = null!;

    public Task InitializeAsync()
    {
        // A token is valid for its own uid: user 1 logs in with t-1.
        _server = new GameServer("127.0.0.1", 0, Key, (uid, token) => token == "t-" + uid, TimeProvider.System, TimeSpan.Zero);
        _server.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public async Task Login_chat_and_push_reach_logged_in_clients()
    {
        using var alice = await GameTestClient.ConnectAsync(_server.Port, Key);
        using var bob = await GameTestClient.ConnectAsync(_server.Port, Key);
        await alice.SendAsync(DemoMessageId.LoginRequest, GameTestClient.Login("1", "t-1"));
        var login = (await alice.ReceiveAsync())!.Value;
        Assert.Equal((DemoMessageId.LoginResponse, 200L, "1"), (login.Id, login.Body.Int(1), login.Body.String(3)));

        await bob.SendAsync(DemoMessageId.LoginRequest, GameTestClient.Login("2", "wrong"));
        var refused = (await bob.ReceiveAsync())!.Value;
        Assert.Equal((401L, GameServer.TokenInvalid), (refused.Body.Int(1), refused.Body.String(2)));
        // The refused login left the connection open, so the chat is answered with a notice and
        // not with a disconnect.
        await bob.SendAsync(DemoMessageId.ChatRequest, new ProtoWriter().String(1, "hi").ToArray());
        Assert.Equal(GameServer.NotLoggedIn, (await bob.ReceiveAsync())!.Value.Body.String(2));

        await alice.SendAsync(DemoMessageId.ChatRequest, new ProtoWriter().String(1, "hello").ToArray());
        var echo = (await alice.ReceiveAsync())!.Value;
        Assert.Equal((DemoMessageId.ChatMessage, "1", "hello"), (echo.Id, echo.Body.String(1), echo.Body.String(2)));

        // Push returns how many clients it was queued for. Bob is still connected but not logged
        // in, so the count is 1.
        Assert.Equal(1, _server.Push("news"));
        var push = (await alice.ReceiveAsync())!.Value;
        Assert.Equal((DemoMessageId.ServerPush, "news"), (push.Id, push.Body.String(3)));
    }

    /// <summary>
    /// A negative length, one byte less than the 8-byte header, and one byte over the maximum.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(7)]
    [InlineData(GameFrame.MaxLength + 1)]
    public async Task Bad_frame_length_is_refused_and_others_are_still_served(int lengthField)
    {
        using var bystander = await GameTestClient.ConnectAsync(_server.Port, Key);
        using var bad = await GameTestClient.ConnectAsync(_server.Port, Key);
        var header = new byte[8];
        // The header is written by hand to carry a false length: message id in bytes 0 to 3,
        // length in bytes 4 to 7, both little-endian.
        BinaryPrimitives.WriteInt32LittleEndian(header, DemoMessageId.ChatRequest);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), lengthField);
        // Without this the server would unscramble the bytes into other numbers than the ones
        // under test.
        GameFrame.Scramble(header, Key);
        await bad.SendRawAsync(header);

        var notice = (await bad.ReceiveAsync())!.Value;
        Assert.Equal((DemoMessageId.ErrorNotice, 400L, GameServer.InvalidFrame), (notice.Id, notice.Body.Int(1), notice.Body.String(2)));
        // The connection is closed after the notice: with a length that cannot be believed, there
        // is no telling where the next frame starts.
        Assert.Null(await bad.ReceiveAsync());

        await bystander.SendAsync(GameFrame.HeartBeatId, [0]);
        Assert.Equal(GameFrame.HeartBeatId, (await bystander.ReceiveAsync())!.Value.Id);
    }

    [Fact]
    public async Task Silent_client_is_disconnected_while_active_ones_are_served()
    {
        await using var server = new GameServer("127.0.0.1", 0, Key, (_, _) => true, TimeProvider.System, TimeSpan.Zero, limits: new GameConnectionLimits { IdleTimeout = TimeSpan.FromMilliseconds(200) });
        server.Start();
        using var silent = await GameTestClient.ConnectAsync(server.Port, Key);
        using var active = await GameTestClient.ConnectAsync(server.Port, Key);
        await active.SendAsync(GameFrame.HeartBeatId, [0]);
        Assert.Equal(GameFrame.HeartBeatId, (await active.ReceiveAsync())!.Value.Id);
        // This client has sent nothing since it connected, so the 200 ms idle limit ends its
        // connection.
        Assert.Null(await silent.ReceiveAsync());
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_dropped_and_holds_up_nobody_else()
    {
        // The server can log from other threads than the test's, so the log must accept concurrent
        // writes.
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        await using var server = new GameServer("127.0.0.1", 0, Key, (_, _) => true, TimeProvider.System, TimeSpan.Zero, log.Enqueue,
            new GameConnectionLimits { SendQueueFrames = 16, WriteTimeout = TimeSpan.FromSeconds(5) });
        server.Start();
        // The small receive buffer fills quickly once this client stops reading after its login,
        // which makes the server's writes to it stall.
        using var slow = await GameTestClient.ConnectAsync(server.Port, Key, receiveBuffer: 4096);
        using var fast = await GameTestClient.ConnectAsync(server.Port, Key);
        foreach (var (client, uid) in new[] { (slow, "1"), (fast, "2") })
        {
            await client.SendAsync(DemoMessageId.LoginRequest, GameTestClient.Login(uid, "t"));
            Assert.Equal(200, (await client.ReceiveAsync())!.Value.Body.Int(1));
        }

        // Rounds of pushes, each read by the fast client before the next: only the slow one falls behind.
        var text = new string('p', 32 * 1024);
        // In all 800 pushes of 32 KiB, about 25 MiB, go to a client that keeps up, far more than
        // the slow one's queue of 16 frames holds.
        for (var round = 0; round < 100; round++)
        {
            // Eight frames are half the send queue, so the fast client, which empties it every
            // round, never overflows it. The count is 2 until the slow client is dropped and 1
            // from then on.
            for (var i = 0; i < 8; i++) Assert.InRange(server.Push(text), 1, 2);
            for (var i = 0; i < 8; i++) Assert.Equal(DemoMessageId.ServerPush, (await fast.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(10)))!.Value.Id);
        }

        // The drop can come after the last push, for instance when a write times out after 5
        // seconds, so the session count is polled before it is checked.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (server.SessionCount > 1 && DateTime.UtcNow < deadline) await Task.Delay(20);
        Assert.Equal(1, server.SessionCount);
        Assert.Single(log, l => l.Contains("fell behind", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Malformed_message_and_unknown_id_are_refused_on_a_live_connection()
    {
        using var client = await GameTestClient.ConnectAsync(_server.Port, Key);
        // 0x0A announces field 1 as length-delimited and 0x7F gives it 127 bytes, but a single
        // byte follows.
        await client.SendAsync(DemoMessageId.LoginRequest, [0x0A, 0x7F, 1]); // length runs past the end
        Assert.Equal(GameServer.InvalidMessage, (await client.ReceiveAsync())!.Value.Body.String(2));
        await client.SendAsync(555, []);
        Assert.Equal(GameServer.UnknownMessage, (await client.ReceiveAsync())!.Value.Body.String(2));
        // The frames themselves were well formed, so the server still knows where the next one
        // starts and the connection goes on working.
        await client.SendAsync(GameFrame.HeartBeatId, [0]);
        Assert.Equal(GameFrame.HeartBeatId, (await client.ReceiveAsync())!.Value.Id);
    }
}
