/*
 * Runs NetworkComponent against a real loopback socket and checks that channel events arrive on
 * the event bus. The constructor builds the framework root and turns each forwarded event into a
 * short string in one list, which the tests compare. Connecting finishes outside the frame loop,
 * so tests pump the host until a condition holds, and then step frames with chosen durations to
 * control the heartbeat clock.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Core;
using Engine.Hosting;
using Framework.Event;
using Framework.Network;
using Framework.Tests.Network;


namespace Framework.Tests.Bridges;

public sealed class NetworkComponentTests : IDisposable
{
    private const byte Key = 0x21;
    private readonly EngineHost _host = new();
    private readonly NetworkComponent _network;
    private readonly List<string> _bus = [];
    /// <summary>
    /// Port 0 lets the system pick a free port, so parallel tests do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public NetworkComponentTests()
    {
        var root = new GameObject("Framework");
        var events = root.AddComponent<EventComponent>();
        _network = root.AddComponent<NetworkComponent>();
        Subscribe<NetworkConnectedEventArgs>(events, e => "connected " + e.Channel.Name);
        Subscribe<NetworkClosedEventArgs>(events, e => "closed " + e.Channel.Name);
        Subscribe<NetworkMissHeartBeatEventArgs>(events, e => "miss " + e.MissCount);
        Subscribe<NetworkErrorEventArgs>(events, e => "error " + e.ErrorCode);
        _listener.Start();
    }

    /// <summary>
    /// Each payload type has its own forwarded event id, so the cast back to
    /// ForwardedEventArgs&lt;T&gt; matches the id subscribed to.
    /// </summary>
    private void Subscribe<T>(EventComponent events, Func<T, string> describe) where T : EventArgs =>
        events.Subscribe(ForwardedEventArgs<T>.EventId, (_, e) => _bus.Add(describe(((ForwardedEventArgs<T>)e).Payload)));

    /// <summary>
    /// Read this only after the listener has started; before that the endpoint still shows port 0.
    /// </summary>
    private int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public void Dispose()
    {
        _listener.Stop();
        _host.Dispose();
    }

    [Fact]
    public void Channel_events_reach_the_bus_and_heartbeats_follow_real_time()
    {
        var channel = _network.CreateNetworkChannel("Game", new GameFrameChannelHelper(Key, heartBeatInterval: 5f));
        Assert.True(_network.HasNetworkChannel("Game"));
        Assert.Same(channel, _network.GetNetworkChannel("Game"));
        channel.Connect(IPAddress.Loopback, Port);
        using var peer = _listener.AcceptTcpClient();
        Assert.True(_host.RunUntilPosted(() => _bus.Count > 0), "connected");
        Assert.Equal(["connected Game"], _bus);

        // The silent peer answers no heartbeat: the first one is sent at 5 s, missed at 10 s.
        _host.RunFrames(1, 5.0);
        // Adds 4.9 s to the first 5 s, reaching 9.9 s: just short of the 10 s mark, so no miss may
        // be reported yet. The following 0.2 s step crosses it at 10.1 s.
        _host.RunFrames(2, 2.45);
        Assert.Equal(["connected Game"], _bus);
        _host.RunFrames(1, 0.2);
        _host.RunFrame(); // the bus delivers on its next update
        Assert.Equal(["connected Game", "miss 1"], _bus);

        // The first destroy succeeds and its close event needs a frame to arrive; a second destroy
        // of the same name returns false instead of throwing.
        Assert.True(_network.DestroyNetworkChannel("Game"));
        _host.RunFrame();
        Assert.Equal("closed Game", _bus[^1]);
        Assert.False(_network.DestroyNetworkChannel("Game"));
        Assert.Equal(0, _network.NetworkChannelCount);
    }

    [Fact]
    public void A_failed_connect_reaches_the_bus_as_a_connect_error()
    {
        // A bound socket that never listens refuses connections and keeps the port from other tests' listeners.
        using var closed = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // Connect does not throw on a refusal here; the failure comes back later as an error
        // event.
        _network.CreateNetworkChannel("Game", new GameFrameChannelHelper(Key)).Connect(IPAddress.Loopback, ((IPEndPoint)closed.LocalEndPoint!).Port);
        Assert.True(_host.RunUntilPosted(() => _bus.Count > 0), "error");
        Assert.Equal(["error " + NetworkErrorCode.ConnectError], _bus);
    }

    [Fact]
    public void Destroying_the_component_closes_its_channels()
    {
        var channel = _network.CreateNetworkChannel("Game", new GameFrameChannelHelper(Key));
        channel.Connect(IPAddress.Loopback, Port);
        using var peer = _listener.AcceptTcpClient();
        // Waits on the channel itself rather than the bus, because this test is about the
        // channel's state.
        Assert.True(_host.RunUntilPosted(() => channel.Connected), "connected");
        EngineObject.DestroyImmediate(_network);
        // No frame runs after the destroy, so the channel has to be closed within DestroyImmediate
        // itself.
        Assert.False(channel.Connected);
        Assert.Null(FrameworkEntry.GetComponent<NetworkComponent>());
    }
}
