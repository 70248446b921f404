using Framework.Network;

namespace Framework.Tests.Network;

/// <summary>A game frame: its id and its opaque body. Also serves as the received header until its body is read.</summary>
public sealed class FramePacket(int id, byte[] body) : Packet, IPacketHeader
{
    public override int Id { get; } = id;

    public byte[] Body { get; } = body;

    /// <summary>Body length announced by a received header.</summary>
    public int PacketLength { get; init; } = body.Length;
}
