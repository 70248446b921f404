/*
 * Checks that the events of a network manager can be relayed to the event bus. ForwardTo wraps
 * each manager event in a ForwardedEventArgs of its type, which bus subscribers unwrap through
 * Payload, and returns an object whose disposal ends the relay. The test makes a real loopback
 * connection, runs the host until the connected event arrives, then disposes the relay and closes
 * the channel.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Core;
using Engine.Hosting;
using Framework.Event;
using Framework.Network;

namespace Framework.Tests.Event;

public sealed class EventForwardingTests
{
    [Fact]
    public void Network_manager_events_reach_the_bus_until_the_forwarding_is_disposed()
    {
        using var host = new EngineHost();
        var bus = new GameObject("Framework").AddComponent<EventComponent>();
        using var manager = new NetworkChannelManager(host.World.MainThread);
        // Port 0 lets the system choose a free port; the real one is read from LocalEndpoint after
        // Start.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var seen = new List<string>();
        bus.Subscribe(ForwardedEventArgs<NetworkConnectedEventArgs>.EventId, (_, e) =>
        {
            var connected = ((ForwardedEventArgs<NetworkConnectedEventArgs>)e).Payload;
            seen.Add($"connected {connected.Channel.Name} {connected.UserData}");
        });
        bus.Subscribe(ForwardedEventArgs<NetworkClosedEventArgs>.EventId, (_, _) => seen.Add("closed"));
        var forwarding = manager.ForwardTo(bus);
        var channel = manager.CreateNetworkChannel("LoginServer", new GameFrameChannelHelper(0x5A, heartBeatInterval: 0f));

        channel.Connect(IPAddress.Loopback, ((IPEndPoint)listener.LocalEndpoint).Port, "first");
        using var accepted = listener.AcceptTcpClient();
        Assert.True(host.RunUntilPosted(() => seen.Count > 0));
        Assert.Equal(["connected LoginServer first"], seen);

        // The relay must go before the channel closes. The "closed" handler is still subscribed to
        // the bus, so its silence in the next two frames shows that the relay has stopped.
        forwarding.Dispose();
        channel.Close();
        host.RunFrames(2);
        Assert.Single(seen);
        listener.Stop();
    }
}
