/*
 * Runs the client chain inside the test process, stops the embedded game server under a live
 * connection and follows the client back onto it. Network callbacks append to one event list,
 * whose final order is the main check, while heartbeat answers prove that a channel really carries
 * traffic. Game time moves only in the frames the test runs, so the delay before the reconnect
 * attempt can be measured exactly.
 */
using Engine.Core;
using Engine.UI;
using Framework.Deployment;
using GameSpace;

namespace EndToEnd;

/// <summary>The game server lost during play and back again: the player is asked, confirms, and play goes on.</summary>
[Collection(ChainCollection.Name)]
public sealed class ReconnectTests : IDisposable
{
    private const int HeartBeatId = 1;
    private readonly ClientChain _chain = new();

    public void Dispose() => _chain.Dispose();

    /// <summary>
    /// Presses and releases with the same pointer data, using the event system of the world the
    /// node belongs to.
    /// </summary>
    private static void Click(GameObject node)
    {
        var button = node.GetComponent<UGF_Button>()!;
        var pointer = new PointerEventData(EventSystem.For(node.World)) { Button = PointerButton.Left };
        button.OnPointerDown(pointer);
        button.OnPointerUp(pointer);
    }

    [Fact]
    public void The_game_server_restarted_during_play_brings_the_reconnect_question_and_confirming_reconnects()
    {
        var net = GameMain.GameNetwork!;
        var servers = _chain.Boot.Servers!.Host;
        var events = new List<string>();
        var heartbeats = 0;
        net.SetConnectCallBack(name => events.Add("connected"));
        net.SetAutoReconnectCallBack(count => events.Add("reconnect " + count));
        // What the game does when its connection ends: ask the player.
        net.SetClosedCallBack(_ => net.OpenReconnectTips());
        net.RegistProtocal(HeartBeatId, _ => heartbeats++); // registered before the first channel
        net.Connect("Game", ActiveDeployment.Settings.GameServer.Host, GameMain.Port);
        Assert.True(_chain.Host.RunUntilPosted(() => net.IsConnected()), "connected");
        _chain.Host.RunFrames(1, 5.0);
        Assert.True(_chain.Host.RunUntilPosted(() => heartbeats == 1), "heartbeat answer");

        servers.StopGameServer();
        var dialog = GameMain.BuiltinData!.NativeDialog;
        Assert.True(_chain.Host.RunUntilPosted(() => dialog.GameObject.ActiveSelf), "the reconnect question");
        Assert.Equal(GameMain.Localization!.GetString("Network.IsReconnection"), dialog.Get("m_Text")!.GetComponent<Text>()!.Content);
        Assert.False(net.IsConnected());
        // The loss alone must not start reconnecting; that waits for the player's answer.
        Assert.False(net.IsOpenAutoReconnect);

        servers.StartGameServer();
        Click(dialog.Get("m_RightBtn")!);
        // Checked before any further frame runs, so the click itself has to show the waiting
        // display.
        Assert.True(GameMain.BuiltinData.NetworkAwaitTipsUI.GameObject.ActiveSelf);
        // Eight frames of a third of a second make about 2.67 s, still short of the 3 s delay. Two
        // more make about 3.33 s, which passes it without depending on rounding at exactly 3 s.
        _chain.Host.RunFrames(8, 1.0 / 3);
        Assert.DoesNotContain("reconnect 1", events);
        _chain.Host.RunFrames(2, 1.0 / 3); // 3 s of game time after the confirm
        Assert.Contains("reconnect 1", events);
        Assert.True(_chain.Host.RunUntilPosted(() => events.Count == 3), "reconnected");
        Assert.True(net.IsConnected());
        Assert.Equal(["connected", "reconnect 1", "connected"], events);
        Assert.False(dialog.GameObject.ActiveSelf);

        // The handler was registered once, before the first channel. The count rising from 1 to 2
        // shows that it also serves the new one.
        _chain.Host.RunFrames(1, 5.0);
        Assert.True(_chain.Host.RunUntilPosted(() => heartbeats == 2), "heartbeat answers on the new channel");
    }
}
