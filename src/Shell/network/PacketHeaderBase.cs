using Framework.Network;

namespace GameSpace;

/// <summary>Base of typed packet headers: the length of the packet that follows.</summary>
public abstract class PacketHeaderBase : Packet
{
    public int PacketLength { get; set; }
}
