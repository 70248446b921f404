/*
 * Tells NetworkError listeners which stage of a channel's work failed.
 */
namespace Framework.Network;

public enum NetworkErrorCode
{
    Unknown,
    StatusError,
    ConnectError,
    SendError,
    ReceiveError,
    SerializeError,
    DeserializePacketHeaderError,
    DeserializePacketError,
}
