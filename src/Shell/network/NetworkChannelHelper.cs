/*
 * Turns outgoing packets into scrambled game frames and incoming bytes back into packets for one
 * network channel, and passes that channel's events on to GameMain.GameNetwork. Initialize must
 * run first, because it stores the channel that the event handlers compare against; Shutdown
 * undoes it. On receive, DeserializePacketHeader takes an SCHeartBeat from the pool and
 * DeserializePacket fills in the body of that same object, which SCHeartBeatHandler later
 * releases. On send, Serialize builds the frame in a reused buffer, copies it out and releases the
 * packet itself.
 */
using Engine.Logging;
using Framework.Deployment;
using Framework.Event;
using Framework.Network;
using Framework.ReferencePools;

namespace GameSpace;

/// <summary>
/// Framing of the game-server channel: the <see cref="GameFrame"/> wire format with the low byte of
/// <see cref="g_netkey"/> as its key, and a heartbeat every 5 seconds. It forwards the channel's connected, closed,
/// missed-heartbeat and error events to the connection manager.
/// </summary>
public sealed class NetworkChannelHelper : INetworkChannelHelper
{
    private const float HeartBeatInterval = 5f;
    private const int SocketBufferSize = 65536;

    private readonly Dictionary<int, Type> m_ServerToClientPacketTypes = new();
    /// <summary>
    /// Scratch space reused by each Serialize call, so its content lasts only until the next one
    /// and two calls must not overlap.
    /// </summary>
    private readonly MemoryStream m_CachedStream = new(1024 * 8);
    /// <summary>
    /// Null before Initialize and after Shutdown; IsMine then rejects every event.
    /// </summary>
    private INetworkChannel? m_NetworkChannel;
    private readonly int g_netkey;

    /// <summary>A helper with the frame key of the active deployment.</summary>
    public NetworkChannelHelper() : this(ActiveDeployment.Settings.GameXorKey)
    {
    }

    public NetworkChannelHelper(int netKey) => g_netkey = netKey;

    public int PacketHeaderLength => GameFrame.HeaderLength;

    /// <summary>
    /// Keeps the low 8 bits, so a key of 300 gives 44; unchecked stops larger or negative keys from
    /// throwing in a checked build.
    /// </summary>
    private byte KeyByte => unchecked((byte)g_netkey);

    public void Initialize(INetworkChannel networkChannel)
    {
        // Set before the event bus is looked up, so the channel and its heartbeat interval are in
        // place even when there is no bus.
        m_NetworkChannel = networkChannel;
        m_NetworkChannel.HeartBeatInterval = HeartBeatInterval;
        var bus = GameMain.Event;
        if (bus == null)
        {
            Log.Error($"Network channel '{networkChannel.Name}' has no event component: its connection events will not reach the connection manager.");
            return;
        }
        bus.Subscribe(ForwardedEventArgs<NetworkConnectedEventArgs>.EventId, OnNetworkConnected);
        bus.Subscribe(ForwardedEventArgs<NetworkClosedEventArgs>.EventId, OnNetworkClosed);
        bus.Subscribe(ForwardedEventArgs<NetworkMissHeartBeatEventArgs>.EventId, OnNetworkMissHeartBeat);
        bus.Subscribe(ForwardedEventArgs<NetworkErrorEventArgs>.EventId, OnNetworkError);
        bus.Subscribe(ForwardedEventArgs<NetworkCustomErrorEventArgs>.EventId, OnNetworkCustomError);
    }

    public void Shutdown()
    {
        // Mirrors the subscriptions in Initialize one for one; a handler added there has to be
        // removed here too, or the bus keeps calling this helper.
        var bus = GameMain.Event;
        if (bus != null)
        {
            bus.Unsubscribe(ForwardedEventArgs<NetworkConnectedEventArgs>.EventId, OnNetworkConnected);
            bus.Unsubscribe(ForwardedEventArgs<NetworkClosedEventArgs>.EventId, OnNetworkClosed);
            bus.Unsubscribe(ForwardedEventArgs<NetworkMissHeartBeatEventArgs>.EventId, OnNetworkMissHeartBeat);
            bus.Unsubscribe(ForwardedEventArgs<NetworkErrorEventArgs>.EventId, OnNetworkError);
            bus.Unsubscribe(ForwardedEventArgs<NetworkCustomErrorEventArgs>.EventId, OnNetworkCustomError);
        }
        m_NetworkChannel = null;
    }

    public void PrepareForConnecting()
    {
        if (m_NetworkChannel == null) return;
        m_NetworkChannel.ReceiveBufferSize = SocketBufferSize;
        m_NetworkChannel.SendBufferSize = SocketBufferSize;
    }

    public bool SendHeartBeat()
    {
        // Goes through the connection manager, not the stored channel, with a body of one zero
        // byte. The result is true even when there is no manager and nothing is sent.
        GameMain.GameNetwork?.Send(GameFrame.HeartBeatId, [0]);
        return true;
    }

    /// <summary>Writes one <see cref="CSHeartBeat"/> frame and releases the packet to its pool.</summary>
    public bool Serialize(Packet packet, Stream destination)
    {
        var packetImpl = (CSHeartBeat)packet;
        // Sized before GetBuffer because growing the stream can replace its array, and a buffer
        // fetched earlier would then be the old, shorter one.
        m_CachedStream.SetLength(GameFrame.HeaderLength + packetImpl.MessageBytes.Length);
        var buffer = m_CachedStream.GetBuffer();
        var length = GameFrame.Write(buffer, packetImpl.MessageID, packetImpl.MessageBytes, KeyByte);
        // Writes only the length of this frame: the array is usually longer and can still hold
        // bytes of an earlier frame.
        destination.Write(buffer, 0, length);
        ReferencePool.Release(packetImpl);
        return true;
    }

    /// <summary>
    /// Reads a header on the receive path. A length field outside 8 to <see cref="GameFrame.MaxLength"/> is refused
    /// with an error line and no header, so the channel ends the connection through its error path.
    /// </summary>
    public IPacketHeader? DeserializePacketHeader(Stream source, out object? customErrorData)
    {
        customErrorData = null;
        // TryGetBuffer ignores the stream's position, so the header is taken from the start of the
        // stream's data.
        if (source is not MemoryStream memory || !memory.TryGetBuffer(out var segment) || segment.Count < GameFrame.HeaderLength) return null;
        if (!GameFrame.TryReadHeader(segment, KeyByte, out var messageId, out var frameLength))
        {
            Log.Error($"Game frame of message {messageId} announces length {frameLength}, outside {GameFrame.HeaderLength} to {GameFrame.MaxLength}; the connection is dropped.");
            return null;
        }
        var packet = ReferencePool.Acquire<SCHeartBeat>();
        packet.MessageID = messageId;
        // The announced length includes the header, so with an 8-byte header a frame length of 9
        // leaves a body of 1 and a length of 8 leaves none.
        packet.MessageLenth = frameLength - GameFrame.HeaderLength;
        return packet;
    }

    public Packet? DeserializePacket(IPacketHeader packetHeader, Stream source, out object? customErrorData)
    {
        customErrorData = null;
        if (packetHeader is not SCHeartBeat packet) return null;
        // A new array per frame keeps a body someone still holds from being overwritten when the
        // pooled packet is reused. ReadExactly throws if the source ends early.
        var body = new byte[packet.MessageLenth];
        source.ReadExactly(body);
        if (body.Length > 0) Decryption(body, body.Length);
        packet.MessageBytes = body;
        return packet;
    }

    /// <summary>Never filled: answers null for every id.</summary>
    public Type? GetServerToClientPacketType(int id) => m_ServerToClientPacketTypes.GetValueOrDefault(id);

    /// <summary>
    /// Works in place on the first lenth bytes; a length below 1 changes nothing, one beyond the
    /// array throws.
    /// </summary>
    public void Encryption(byte[] pChar, int lenth)
    {
        if (lenth < 1) return;
        GameFrame.Scramble(pChar.AsSpan(0, lenth), KeyByte);
    }

    /// <summary>
    /// The same call in both directions, which relies on Scramble undoing itself under the same
    /// key.
    /// </summary>
    public void Decryption(byte[] pChar, int lenth) => Encryption(pChar, lenth);

    /// <summary>
    /// The bus carries events of other channels as well. Without the null test, an event with no
    /// channel would match after Shutdown, when the field is null too.
    /// </summary>
    private bool IsMine(object? channel) => channel != null && ReferenceEquals(channel, m_NetworkChannel);

    private void OnNetworkConnected(object? sender, FrameworkEventArgs e)
    {
        if (IsMine(((ForwardedEventArgs<NetworkConnectedEventArgs>)e).Payload.Channel)) GameMain.GameNetwork?.ConnectSuccess();
    }

    private void OnNetworkClosed(object? sender, FrameworkEventArgs e)
    {
        if (IsMine(((ForwardedEventArgs<NetworkClosedEventArgs>)e).Payload.Channel)) GameMain.GameNetwork?.ClosedSuccess();
    }

    private void OnNetworkMissHeartBeat(object? sender, FrameworkEventArgs e)
    {
        if (IsMine(((ForwardedEventArgs<NetworkMissHeartBeatEventArgs>)e).Payload.Channel)) GameMain.GameNetwork?.MissHeartBeat();
    }

    /// <summary>
    /// An error on this channel asks for a reconnect, whereas a plain close only reports
    /// ClosedSuccess.
    /// </summary>
    private void OnNetworkError(object? sender, FrameworkEventArgs e)
    {
        if (IsMine(((ForwardedEventArgs<NetworkErrorEventArgs>)e).Payload.Channel)) GameMain.GameNetwork?.Reconnect();
    }

    private void OnNetworkCustomError(object? sender, FrameworkEventArgs e)
    {
    }
}
