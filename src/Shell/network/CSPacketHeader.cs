namespace GameSpace;

/// <summary>Typed packet header of the client; it has no id of its own.</summary>
public sealed class CSPacketHeader : PacketHeaderBase
{
    public override int Id => throw new NotImplementedException();

    public override void Clear() => throw new NotImplementedException();
}
