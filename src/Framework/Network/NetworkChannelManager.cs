using Engine.Threading;

namespace Framework.Network;

/// <summary>
/// Network channels by name. Events are raised on the main thread; <see cref="Update"/> drives heartbeats and
/// must be called once per frame with real elapsed seconds.
/// </summary>
public sealed class NetworkChannelManager : IDisposable
{
    private readonly Dictionary<string, TcpNetworkChannel> _channels = new(StringComparer.Ordinal);
    // The channels of the frame being updated: a channel's callbacks may create or destroy channels.
    private readonly List<TcpNetworkChannel> _updating = new();
    private readonly MainThreadQueue _mainThread;

    public NetworkChannelManager(MainThreadQueue? mainThread = null) => _mainThread = mainThread ?? Engine.Core.World.Current.MainThread;

    public event EventHandler<NetworkConnectedEventArgs>? NetworkConnected;
    public event EventHandler<NetworkClosedEventArgs>? NetworkClosed;
    public event EventHandler<NetworkMissHeartBeatEventArgs>? NetworkMissHeartBeat;
    public event EventHandler<NetworkErrorEventArgs>? NetworkError;
    public event EventHandler<NetworkCustomErrorEventArgs>? NetworkCustomError;

    public int NetworkChannelCount => _channels.Count;

    public bool HasNetworkChannel(string name) => _channels.ContainsKey(name);

    public INetworkChannel? GetNetworkChannel(string name) => _channels.GetValueOrDefault(name);

    public INetworkChannel CreateNetworkChannel(string name, INetworkChannelHelper helper)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(helper);
        if (_channels.ContainsKey(name)) throw new InvalidOperationException($"Network channel '{name}' already exists.");
        var channel = new TcpNetworkChannel(name, helper, this, _mainThread);
        _channels[name] = channel;
        return channel;
    }

    /// <summary>Closes and removes a channel; false when there is none of that name.</summary>
    public bool DestroyNetworkChannel(string name)
    {
        if (!_channels.Remove(name, out var channel)) return false;
        channel.Shutdown();
        return true;
    }

    public void Update(float realElapseSeconds)
    {
        _updating.AddRange(_channels.Values);
        try
        {
            foreach (var channel in _updating) channel.Update(realElapseSeconds);
        }
        finally
        {
            _updating.Clear();
        }
    }

    public void Dispose()
    {
        foreach (var name in _channels.Keys.ToList()) DestroyNetworkChannel(name);
    }

    internal void RaiseConnected(NetworkConnectedEventArgs e) => NetworkConnected?.Invoke(this, e);
    internal void RaiseClosed(NetworkClosedEventArgs e) => NetworkClosed?.Invoke(this, e);
    internal void RaiseMissHeartBeat(NetworkMissHeartBeatEventArgs e) => NetworkMissHeartBeat?.Invoke(this, e);
    internal void RaiseError(NetworkErrorEventArgs e) => NetworkError?.Invoke(this, e);
    internal void RaiseCustomError(NetworkCustomErrorEventArgs e) => NetworkCustomError?.Invoke(this, e);
}
