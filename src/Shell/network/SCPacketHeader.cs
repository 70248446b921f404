namespace GameSpace;

/// <summary>Typed packet header of the server; it has no id of its own.</summary>
public sealed class SCPacketHeader : PacketHeaderBase
{
    public override int Id => throw new NotImplementedException();

    public override void Clear() => throw new NotImplementedException();
}
