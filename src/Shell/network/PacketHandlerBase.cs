using Framework.Network;

namespace GameSpace;

/// <summary>Base of the handlers a channel dispatches received packets to, by id.</summary>
public abstract class PacketHandlerBase : IPacketHandler
{
    public abstract int Id { get; set; }

    public abstract void Handle(object sender, Packet packet);
}
