namespace Framework.Event;

/// <summary>
/// Carries an event raised by a framework manager (network channels, resource update) over the bus. Each payload
/// type has its own event id: subscribe to <c>ForwardedEventArgs&lt;NetworkClosedEventArgs&gt;.EventId</c>.
/// </summary>
public sealed class ForwardedEventArgs<TPayload> : FrameworkEventArgs<ForwardedEventArgs<TPayload>> where TPayload : EventArgs
{
    /// <summary>The manager's event; valid during delivery.</summary>
    public TPayload Payload { get; private set; } = null!;

    public static ForwardedEventArgs<TPayload> Create(TPayload payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        var e = Acquire();
        e.Payload = payload;
        return e;
    }

    public override void Clear() => Payload = null!;
}
