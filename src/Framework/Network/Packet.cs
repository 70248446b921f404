namespace Framework.Network;

/// <summary>A message sent or received on a network channel; handlers are chosen by <see cref="Id"/>.</summary>
public abstract class Packet
{
    public abstract int Id { get; }

    /// <summary>Resets the packet for reuse by a pool.</summary>
    public virtual void Clear() { }
}
