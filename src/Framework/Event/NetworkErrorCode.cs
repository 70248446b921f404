namespace Framework.Event;

/// <summary>What went wrong on a network channel.</summary>
public enum NetworkErrorCode
{
    Unknown = 0,
    AddressFamilyError,
    SocketError,
    SerializeError,
    DeserializePacketHeaderError,
    DeserializePacketError,
    ConnectError,
    SendError,
    ReceiveError,
    StatusError,
}
