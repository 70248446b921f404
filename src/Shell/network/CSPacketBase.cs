namespace GameSpace;

/// <summary>Base of typed packets the client sends.</summary>
public abstract class CSPacketBase : PacketBase
{
    public override PacketType PacketType => PacketType.ClientToServer;
}
