using Engine.Core;
using Framework.Event;

namespace Framework.Network;

/// <summary>
/// The network channels of the game as a framework component: channels are created, found and destroyed by name,
/// heartbeats advance every frame on real time, and the channels' connected, closed, missed-heartbeat, error and
/// custom-error notices are fired on the event bus (as <see cref="ForwardedEventArgs{TPayload}"/>).
/// </summary>
public sealed class NetworkComponent : FrameworkComponent
{
    private NetworkChannelManager? _manager;

    private NetworkChannelManager Manager => _manager ?? throw new FrameworkException("The network component is not awake yet.");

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
        _manager.NetworkConnected += Forward;
        _manager.NetworkClosed += Forward;
        _manager.NetworkMissHeartBeat += Forward;
        _manager.NetworkError += Forward;
        _manager.NetworkCustomError += Forward;
    }

    protected override void Update() => _manager?.Update(GameObject.World.Time.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        _manager?.Dispose();
        _manager = null;
        base.OnDestroy();
    }

    private void Forward<T>(object? sender, T e) where T : EventArgs => EventReporter.Fire(ForwardedEventArgs<T>.Create(e), this);
}
