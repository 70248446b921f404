/*
 * Exercises the connection manager of the start scene against a bare loopback peer that never
 * answers by itself, so each test decides what the client receives. The constructor hooks all four
 * callbacks to one list, _calls, whose entries show both what happened and in which order. Tests
 * pass game time in frames and use RunUntilPosted where real socket work must finish first.
 * Between them they cover framing, missed heartbeats, timed reconnects, delay measurement, message
 * receivers and the forced close with its dialog.
 */
using GameSpace;
using Shell.Tests.Core;

namespace Shell.Tests.Network;

[Collection(ShellStatics.Name)]
public sealed class GameNetworkComponentTests : IDisposable
{
    private readonly ShellHost _shell = new();
    private readonly LoopbackPeer _peer = new();
    private readonly List<string> _calls = [];
    private readonly GameNetworkComponent _net;

    public GameNetworkComponentTests()
    {
        _shell.LoadStartScene(runProcedures: false);
        // The component is read from the hub only after the loaded scene has run a frame.
        _shell.Host.RunFrame();
        _net = GameMain.GameNetwork!;
        _net.SetConnectCallBack(name => _calls.Add("connected " + name));
        _net.SetClosedCallBack(name => _calls.Add("closed " + name));
        _net.SetMissHeartBeatCallBack(() => _calls.Add("miss"));
        _net.SetAutoReconnectCallBack(count => _calls.Add("reconnect " + count));
    }

    public void Dispose()
    {
        _shell.Dispose();
        _peer.Dispose();
    }

    private void Connect()
    {
        // Counting earlier connects lets a test call this again: the wait ends on a new entry, not
        // on one left from the first connection.
        var connections = _calls.Count(c => c == "connected Game");
        _net.Connect("Game", "127.0.0.1", _peer.Port);
        Assert.True(_shell.Host.RunUntilPosted(() => _calls.Count(c => c == "connected Game") > connections), "connected");
    }

    /// <summary>Failed connections to this test's port (tests running beside it fail connections of their own).</summary>
    private int ConnectErrors(int port) => _shell.Errors.Count(e => e.Contains($"Connecting to 127.0.0.1:{port} ", StringComparison.Ordinal));

    /// <summary>One heartbeat interval of real time, then one frame for the bus to deliver the channel's notice.</summary>
    private void HeartBeatInterval()
    {
        _shell.Host.RunFrames(1, 5.0);
        _shell.Host.RunFrame();
    }

    [Fact]
    public void Send_frames_the_body_with_length_eight_plus_body_and_drops_it_without_a_connection()
    {
        // Nothing may be queued for later: if this send were kept, the peer would receive it as
        // well and the comparison with a single frame below would fail.
        _net.Send(5, [1, 2, 3]);
        Assert.False(_net.IsConnected());
        Assert.Equal("", _net.GetChannelName());

        Connect();
        Assert.True(_net.IsConnected());
        Assert.Equal("Game", _net.GetChannelName());
        _net.Send(5, [1, 2, 3]);
        Assert.True(_shell.Host.RunUntilPosted(() => _peer.Received.Length >= 11), "frame");
        var frame = _peer.Received.Select(b => (byte)(b ^ ShellHost.Key)).ToArray();
        // Id 5 and length 11 are four little-endian bytes each; the length counts the 8 header
        // bytes plus the 3 of the body.
        Assert.Equal([5, 0, 0, 0, 11, 0, 0, 0, 1, 2, 3], frame);
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 19 misses keep the connection, the 20th closes it,
    /// and with InPurchase set the same 20 leave it open.
    /// </summary>
    [Theory]
    [InlineData(false, 19, true)]
    [InlineData(false, 20, false)]
    [InlineData(true, 20, true)]
    public void Missed_heartbeats_close_the_connection_at_twenty_unless_a_payment_runs(bool inPurchase, int misses, bool staysConnected)
    {
        Connect();
        _net.InPurchase = inPurchase;
        _shell.Host.RunFrames(1, 5.0); // first heartbeat sent, never answered
        // Each interval finds the previous heartbeat unanswered and adds one miss, so the number
        // of rounds equals the number of misses. The first heartbeat above has none before it and
        // counts as no miss.
        for (var i = 0; i < misses; i++) HeartBeatInterval();

        Assert.Equal(misses, _calls.Count(c => c == "miss"));
        Assert.Equal(staysConnected, _net.IsConnected());
        if (staysConnected) return;

        // Reconnect 3 s of game time later (at most 1/3 s of game time passes per frame).
        _shell.Host.RunFrames(8, 1.0 / 3);
        // Eight frames make about 2.67 s, short of the 3 s wait; the next two bring it to 3.33 s.
        Assert.DoesNotContain("reconnect 1", _calls);
        _shell.Host.RunFrames(2, 1.0 / 3);
        Assert.Contains("reconnect 1", _calls);
        Assert.True(_shell.Host.RunUntilPosted(() => _peer.Accepted == 2 && _net.IsConnected()), "reconnected");
    }

    [Fact]
    public void An_error_schedules_reconnects_every_three_seconds_until_one_succeeds()
    {
        // The port is remembered before the peer closes, so the client dials a port where nothing
        // listens and a later peer can open the same one.
        var port = _peer.Port;
        _peer.Dispose();
        _net.Connect("Game", "127.0.0.1", port);
        Assert.True(_shell.Host.RunUntilPosted(() => ConnectErrors(port) == 1), "connect error");
        _shell.Host.RunFrame(); // the bus delivers the error: reconnect due in 3 s

        // 3.33 s of game time is room for one attempt only, so the list holds exactly one entry.
        // The attempt's own failure must then be delivered in a frame before the next wait starts.
        _shell.Host.RunFrames(10, 1.0 / 3);
        Assert.Equal(["reconnect 1"], _calls);
        Assert.True(_shell.Host.RunUntilPosted(() => ConnectErrors(port) == 2), "second connect error");
        _shell.Host.RunFrame();

        using var peer = new LoopbackPeer(port);
        _shell.Host.RunFrames(10, 1.0 / 3);
        Assert.Equal(["reconnect 1", "reconnect 2"], _calls);
        Assert.True(_shell.Host.RunUntilPosted(() => _calls.Contains("connected Game")), "connected");
        // A successful connect sets the attempt counter back from 2 to 0.
        Assert.Equal(0, _net.AutoReconnectCount);
    }

    [Fact]
    public void Network_delay_is_the_heartbeat_round_trip_in_milliseconds_capped_at_1000()
    {
        Connect();
        // Ten seconds pass before the send, so a result of 50 shows that the delay is measured
        // from the send and not from the connect.
        _shell.Host.RunFrames(30, 1.0 / 3);
        _net.Send(1, [0]);
        _shell.Host.RunFrames(1, 0.05);
        // Calling the receiver directly stands in for the server's answer to message 1, after 0.05
        // s of game time, or 50 ms.
        _net.Receiver(new SCHeartBeat { MessageID = 1, MessageBytes = [] });
        Assert.Equal(50f, _net.GetNetworkDelay());

        _net.Send(1, [0]);
        // No answer comes this time: 2 s pass with the heartbeat still open, and the 2000 ms are
        // reported as 1000.
        _shell.Host.RunFrames(6, 1.0 / 3);
        Assert.Equal(1000f, _net.GetNetworkDelay());
    }

    /// <summary>Writes one scrambled frame with the id and body to the client's latest connection.</summary>
    private void PeerSends(int messageId, params byte[] body)
    {
        // The length field includes the 8 header bytes. BitConverter uses the machine's byte
        // order, so this matches the wire format on little-endian machines.
        byte[] frame = [.. BitConverter.GetBytes(messageId), .. BitConverter.GetBytes(body.Length + 8), .. body];
        _peer.SendRaw(frame.Select(b => (byte)(b ^ ShellHost.Key)).ToArray());
    }

    [Fact]
    public void Receivers_registered_before_connect_are_kept_and_every_new_channel_delivers_their_ids()
    {
        var got = new List<string>();
        _net.RegistProtocal(100, body => got.Add("early " + body[0]));
        Connect();
        PeerSends(100, 1);
        Assert.True(_shell.Host.RunUntilPosted(() => got.Count == 1), "frame on the first channel");

        // A channel error and the reconnect 3 s later: the new channel hands id 100 over too.
        _net.Closed();
        // Closed by itself only reports the closing; this call is what schedules the new
        // connection.
        _net.Reconnect();
        _shell.Host.RunFrames(10, 1.0 / 3);
        Assert.True(_shell.Host.RunUntilPosted(() => _peer.Accepted == 2 && _net.IsConnected()), "reconnected");
        PeerSends(100, 2);
        Assert.True(_shell.Host.RunUntilPosted(() => got.Count == 2), "frame on the new channel");
        Assert.Equal(["early 1", "early 2"], got);
    }

    [Fact]
    public void Receivers_are_called_by_id_once_each_until_removed()
    {
        var got = new List<string>();
        Connect();
        // Held in a variable because the duplicate check and the later removal need an equal
        // delegate; a lambda written out again would count as a different receiver.
        Action<byte[]> first = body => got.Add("first " + body[0]);
        _net.RegistProtocal(100, first);
        _net.RegistProtocal(100, first);
        _net.RegistProtocal(100, body => got.Add("second " + body[0]));
        _net.Receiver(new SCHeartBeat { MessageID = 100, MessageBytes = [7] });
        // No receiver is registered for 101, so this message adds nothing to the list and raises
        // no error.
        _net.Receiver(new SCHeartBeat { MessageID = 101, MessageBytes = [7] });
        Assert.Equal(["first 7", "second 7"], got);

        _net.RemoveProtocalFunc(100, first);
        _net.Receiver(new SCHeartBeat { MessageID = 100, MessageBytes = [8] });
        // Removing the id drops the remaining second receiver too, which is why 9 never shows up
        // below.
        _net.RemoveProtocal(100);
        _net.Receiver(new SCHeartBeat { MessageID = 100, MessageBytes = [9] });
        Assert.Equal(["first 7", "second 7", "second 8"], got);
    }

    [Fact]
    public void Closing_reports_closed_without_a_reconnect_and_close_network_stops_the_channel()
    {
        Connect();
        _net.Closed();
        _shell.Host.RunFrame();
        Assert.Equal(["connected Game", "closed Game"], _calls);
        // Four seconds exceed the 3 s reconnect wait, so a scheduled attempt would have shown by
        // now.
        _shell.Host.RunFrames(12, 1.0 / 3);
        Assert.False(_net.IsConnected());
        Assert.DoesNotContain(_calls, c => c.StartsWith("reconnect", StringComparison.Ordinal));

        Connect();
        // The flag is acted on in the next frame, not in the setter, hence the frame before the
        // check.
        _net.CloseNetwork = true;
        _shell.Host.RunFrame();
        Assert.False(_net.IsConnected());
        _shell.Host.RunFrames(12, 1.0 / 3);
        Assert.False(_net.IsConnected()); // stays down while the forced close is on
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forced_close_asks_once_and_confirming_reconnects_three_seconds_later_while_cancel_quits(bool confirm)
    {
        Connect();
        _net.CloseNetwork = true;
        _shell.Host.RunFrame(); // closes the channel
        _shell.Host.RunFrames(3); // down: the question opens, and stays the one dialog
        var dialog = GameMain.BuiltinData!.NativeDialog;
        Assert.True(dialog.GameObject.ActiveSelf);
        // Automatic reconnects are off while the question is open, so the connection waits for the
        // player's choice.
        Assert.False(_net.IsOpenAutoReconnect);
        Assert.Equal(GameMain.Localization!.GetString("Network.IsReconnection"), dialog.Get("m_Text")!.GetComponent<Engine.UI.Text>()!.Content);

        // The right button confirms and the left one cancels; cancelling asks the application to
        // quit on the next frame.
        _shell.Click(dialog.Get(confirm ? "m_RightBtn" : "m_LeftBtn")!.GetComponent<UGF_Button>()!);
        if (!confirm)
        {
            _shell.Host.RunFrame();
            Assert.True(_shell.Host.World.App.QuitRequested);
            return;
        }
        // Confirming has to clear the forced close, since the channel stays down while it is on.
        // The waiting notice then covers the 3 s until the attempt.
        Assert.False(_net.CloseNetwork);
        Assert.True(GameMain.BuiltinData.NetworkAwaitTipsUI.GameObject.ActiveSelf);
        _shell.Host.RunFrames(8, 1.0 / 3);
        Assert.DoesNotContain("reconnect 1", _calls);
        _shell.Host.RunFrames(2, 1.0 / 3);
        Assert.Contains("reconnect 1", _calls);
        Assert.True(_shell.Host.RunUntilPosted(() => _peer.Accepted == 2 && _net.IsConnected()), "reconnected");
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.False(_shell.Host.World.App.QuitRequested);
    }
}
