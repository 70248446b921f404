/*
 * Field cardinality, numbered as protobuf's own descriptors number it, starting at 1.
 */
namespace Lua.Protobuf.Schema;

internal enum FieldLabel
{
    Optional = 1,
    Required = 2,
    Repeated = 3,
}
