namespace GameSpace;

/// <summary>Base of typed packets the server sends.</summary>
public abstract class SCPacketBase : PacketBase
{
    public override PacketType PacketType => PacketType.ServerToClient;
}
