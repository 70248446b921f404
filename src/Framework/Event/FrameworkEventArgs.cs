using Framework.ReferencePools;

namespace Framework.Event;

/// <summary>
/// Base of the events carried by <see cref="EventComponent"/>. Instances come from the reference pool and go
/// back to it after delivery; handlers read what they need during the call and keep no reference. Event types
/// derive from <see cref="FrameworkEventArgs{TSelf}"/>, which gives each its id.
/// </summary>
public abstract class FrameworkEventArgs : EventArgs, IReference
{
    private protected FrameworkEventArgs()
    {
    }

    /// <summary>The event id handlers subscribe to (each event type has one).</summary>
    public abstract int Id { get; }

    public abstract void Clear();
}
