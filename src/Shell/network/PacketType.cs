namespace GameSpace;

/// <summary>Direction of a typed packet.</summary>
public enum PacketType : byte
{
    Undefined = 0,
    ClientToServer = 1,
    ServerToClient = 2,
}
