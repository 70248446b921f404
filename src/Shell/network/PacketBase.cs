using Framework.Network;
using ProtoBuf;

namespace GameSpace;

/// <summary>Base of typed protobuf packets; keeps the protobuf extension data of fields it does not know.</summary>
public abstract class PacketBase : Packet, IExtensible
{
    private IExtension? m_ExtensionObject;

    public abstract PacketType PacketType { get; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) => Extensible.GetExtensionObject(ref m_ExtensionObject, createIfMissing);
}
