namespace Framework.Network;

/// <summary>A received header; the channel then reads <see cref="PacketLength"/> bytes of body.</summary>
public interface IPacketHeader
{
    int PacketLength { get; }
}
