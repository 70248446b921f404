using Framework.Network;
using Framework.ReferencePools;

namespace GameSpace;

/// <summary>
/// An incoming game frame, first as its header (message id and body length) and then as the packet with the
/// body. Pooled: valid only while its receivers run; fields keep their last values when it is released.
/// </summary>
public sealed class SCHeartBeat : Packet, IPacketHeader, IReference
{
    public int MessageID;
    public int MessageLenth;
    public byte[] MessageBytes = new byte[8192];

    public override int Id => MessageID;

    public int PacketLength => MessageLenth;

    public override void Clear()
    {
    }
}
