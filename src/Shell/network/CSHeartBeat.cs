using Framework.Network;
using Framework.ReferencePools;

namespace GameSpace;

/// <summary>An outgoing game frame: message id, frame length (8 + body) and body. Pooled; the channel releases it once written.</summary>
public sealed class CSHeartBeat : Packet, IReference
{
    public int MessageID;
    public int MessageLenth;
    public byte[] MessageBytes = [];

    public override int Id => MessageID;

    public int PacketLength => MessageLenth;

    public override void Clear()
    {
    }
}
