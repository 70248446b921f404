/*
 * Lets listeners on the event bus receive events raised by the network and resource managers. Each
 * ForwardTo hooks one handler per manager event; the handler wraps the payload in a pooled
 * ForwardedEventArgs and queues it with Fire, so bus handlers run on the bus's next update and not
 * inside the manager's raise. The returned Subscription holds the matching unhook step. Each call
 * adds its own set of handlers, so two calls for one manager and bus queue an event twice.
 */
using Framework.Network;
using Framework.Resource;

namespace Framework.Event;

/// <summary>Puts the events of the framework's managers on the bus as <see cref="ForwardedEventArgs{TPayload}"/>.</summary>
public static class EventForwarding
{
    /// <summary>Forwards the connected, closed, missed-heartbeat, error and custom-error events; dispose to stop.</summary>
    public static IDisposable ForwardTo(this NetworkChannelManager manager, EventComponent bus)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(bus);
        // The delegates are kept in locals because -= removes only an equal delegate; repeating
        // the lambdas in the unsubscribe step would remove nothing.
        EventHandler<NetworkConnectedEventArgs> connected = (s, e) => Forward(bus, s, e);
        EventHandler<NetworkClosedEventArgs> closed = (s, e) => Forward(bus, s, e);
        EventHandler<NetworkMissHeartBeatEventArgs> missed = (s, e) => Forward(bus, s, e);
        EventHandler<NetworkErrorEventArgs> error = (s, e) => Forward(bus, s, e);
        EventHandler<NetworkCustomErrorEventArgs> custom = (s, e) => Forward(bus, s, e);
        manager.NetworkConnected += connected;
        manager.NetworkClosed += closed;
        manager.NetworkMissHeartBeat += missed;
        manager.NetworkError += error;
        manager.NetworkCustomError += custom;
        return new Subscription(() =>
        {
            manager.NetworkConnected -= connected;
            manager.NetworkClosed -= closed;
            manager.NetworkMissHeartBeat -= missed;
            manager.NetworkError -= error;
            manager.NetworkCustomError -= custom;
        });
    }

    /// <summary>Forwards the resource-update start, changed, success and failure events; dispose to stop.</summary>
    public static IDisposable ForwardTo(this ResourceManager manager, EventComponent bus)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(bus);
        EventHandler<ResourceUpdateStartEventArgs> start = (s, e) => Forward(bus, s, e);
        EventHandler<ResourceUpdateChangedEventArgs> changed = (s, e) => Forward(bus, s, e);
        EventHandler<ResourceUpdateSuccessEventArgs> success = (s, e) => Forward(bus, s, e);
        EventHandler<ResourceUpdateFailureEventArgs> failure = (s, e) => Forward(bus, s, e);
        manager.ResourceUpdateStart += start;
        manager.ResourceUpdateChanged += changed;
        manager.ResourceUpdateSuccess += success;
        manager.ResourceUpdateFailure += failure;
        return new Subscription(() =>
        {
            manager.ResourceUpdateStart -= start;
            manager.ResourceUpdateChanged -= changed;
            manager.ResourceUpdateSuccess -= success;
            manager.ResourceUpdateFailure -= failure;
        });
    }

    /// <summary>
    /// T comes from the delegate's declared event type and selects the ForwardedEventArgs type, and
    /// with it the id the event is delivered under.
    /// </summary>
    private static void Forward<T>(EventComponent bus, object? sender, T e) where T : EventArgs
    {
        // Checked first, so an event for a bus that is no longer alive is dropped without taking
        // an instance from the pool.
        if (bus.IsAlive) bus.Fire(sender, ForwardedEventArgs<T>.Create(e));
    }

    private sealed class Subscription(Action unsubscribe) : IDisposable
    {
        private Action? _unsubscribe = unsubscribe;

        public void Dispose()
        {
            _unsubscribe?.Invoke();
            // Makes a second Dispose do nothing and lets go of the captured manager and bus.
            _unsubscribe = null;
        }
    }
}
