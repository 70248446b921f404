/*
 * Tells enums from messages, and map entries from ordinary messages.
 */
namespace Lua.Protobuf.Schema;

internal enum TypeKind
{
    Message,
    Map,
    Enum,
}
