using System.Diagnostics;
using System.Net;
using BenchmarkDotNet.Attributes;
using DevServer.Game;
using Engine.Hosting;
using Framework.Network;
using Framework.Tests.Network;

namespace Benchmarks.Resources;

/// <summary>
/// Round trip of a 100-byte chat message through a channel, the game framing and the loopback game server.
/// Besides the run's statistics, the median and 99th percentile over every measured trip are printed at cleanup.
/// </summary>
public class ChannelRoundTripBenchmarks
{
    private const byte Key = 0x3D;
    private GameServer _server = null!;
    private EngineHost _host = null!;
    private NetworkChannelManager _manager = null!;
    private INetworkChannel _channel = null!;
    private byte[] _chat = [];
    private int _received;
    private readonly List<double> _trips = [];

    private sealed class Counter(int id, Action received) : IPacketHandler
    {
        public int Id => id;
        public void Handle(object sender, Packet packet) => received();
    }

    [GlobalSetup]
    public void Setup()
    {
        _server = new GameServer("127.0.0.1", 0, Key, (_, _) => true, TimeProvider.System, TimeSpan.Zero);
        _server.Start();
        _host = new EngineHost();
        _manager = new NetworkChannelManager(_host.World.MainThread);
        _channel = _manager.CreateNetworkChannel("Bench", new GameFrameChannelHelper(Key, heartBeatInterval: 0));
        _channel.RegisterHandler(new Counter(DemoMessageId.LoginResponse, () => _received++));
        _channel.RegisterHandler(new Counter(DemoMessageId.ChatMessage, () => _received++));
        _channel.Connect(IPAddress.Loopback, _server.Port);
        Pump(() => _channel.Connected);
        _channel.Send(new FramePacket(DemoMessageId.LoginRequest, [0x0A, 1, (byte)'1', 0x12, 1, (byte)'t']));
        Pump(() => _received == 1);
        // ChatRequest { text = 98 bytes }: a 100-byte body.
        _chat = [0x0A, 98, .. Enumerable.Repeat((byte)'x', 98)];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _manager.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _host.Dispose();
        if (_trips.Count == 0) return;
        _trips.Sort();
        Console.WriteLine($"// Round trips: {_trips.Count}, median {_trips[_trips.Count / 2]:F1} us, p99 {_trips[(int)(_trips.Count * 0.99)]:F1} us");
    }

    [Benchmark]
    public void RoundTrip100Bytes()
    {
        var start = Stopwatch.GetTimestamp();
        var expected = _received + 1;
        _channel.Send(new FramePacket(DemoMessageId.ChatRequest, [.. _chat]));
        Pump(() => _received == expected);
        _trips.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
    }

    private void Pump(Func<bool> done)
    {
        // A busy main loop: frames run as soon as work is posted, so the figure is the channel's, not a frame rate's.
        while (!done())
        {
            if (_host.World.MainThread.PendingCount > 0) _host.RunFrame();
            else Thread.Yield();
        }
    }
}
