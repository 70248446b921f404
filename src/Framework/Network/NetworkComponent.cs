using Engine.Core;
using Bus = Framework.Event;

namespace Framework.Network;

/// <summary>
/// The network channels of the game as a framework component: channels are created, found and destroyed by name,
/// heartbeats advance every frame on real time, and the channels' connected, closed, missed-heartbeat, error and
/// custom-error notices are fired on the event bus.
/// </summary>
public sealed class NetworkComponent : FrameworkComponent
{
    private NetworkChannelManager? _manager;

    private NetworkChannelManager Manager => _manager ?? throw new GameFrameworkException("The network component is not awake yet.");

    public int NetworkChannelCount => Manager.NetworkChannelCount;

    public bool HasNetworkChannel(string name) => Manager.HasNetworkChannel(name);

    public INetworkChannel? GetNetworkChannel(string name) => Manager.GetNetworkChannel(name);

    public INetworkChannel CreateNetworkChannel(string name, INetworkChannelHelper networkChannelHelper) =>
        Manager.CreateNetworkChannel(name, networkChannelHelper);

    /// <summary>Closes and removes a channel; false when there is none of that name.</summary>
    public bool DestroyNetworkChannel(string name) => Manager.DestroyNetworkChannel(name);

    protected override void Awake()
    {
        base.Awake();
        _manager = new NetworkChannelManager(GameObject.World.MainThread);
        _manager.NetworkConnected += OnConnected;
        _manager.NetworkClosed += OnClosed;
        _manager.NetworkMissHeartBeat += OnMissHeartBeat;
        _manager.NetworkError += OnError;
        _manager.NetworkCustomError += OnCustomError;
    }

    protected override void Update() => _manager?.Update(GameObject.World.Time.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        _manager?.Dispose();
        _manager = null;
        base.OnDestroy();
    }

    private void OnConnected(object? sender, NetworkConnectedEventArgs e) =>
        EventReporter.Fire(Bus.NetworkConnectedEventArgs.Create(e.Channel, e.UserData), this);

    private void OnClosed(object? sender, NetworkClosedEventArgs e) =>
        EventReporter.Fire(Bus.NetworkClosedEventArgs.Create(e.Channel), this);

    private void OnMissHeartBeat(object? sender, NetworkMissHeartBeatEventArgs e) =>
        EventReporter.Fire(Bus.NetworkMissHeartBeatEventArgs.Create(e.Channel, e.MissCount), this);

    private void OnError(object? sender, NetworkErrorEventArgs e) =>
        EventReporter.Fire(Bus.NetworkErrorEventArgs.Create(e.Channel, ToBusCode(e.ErrorCode), (int)e.SocketErrorCode, e.ErrorMessage), this);

    private void OnCustomError(object? sender, NetworkCustomErrorEventArgs e) =>
        EventReporter.Fire(Bus.NetworkCustomErrorEventArgs.Create(e.Channel, e.CustomErrorData), this);

    private static Bus.NetworkErrorCode ToBusCode(NetworkErrorCode code) => code switch
    {
        NetworkErrorCode.StatusError => Bus.NetworkErrorCode.StatusError,
        NetworkErrorCode.ConnectError => Bus.NetworkErrorCode.ConnectError,
        NetworkErrorCode.SendError => Bus.NetworkErrorCode.SendError,
        NetworkErrorCode.ReceiveError => Bus.NetworkErrorCode.ReceiveError,
        NetworkErrorCode.SerializeError => Bus.NetworkErrorCode.SerializeError,
        NetworkErrorCode.DeserializePacketHeaderError => Bus.NetworkErrorCode.DeserializePacketHeaderError,
        NetworkErrorCode.DeserializePacketError => Bus.NetworkErrorCode.DeserializePacketError,
        _ => Bus.NetworkErrorCode.Unknown,
    };
}
