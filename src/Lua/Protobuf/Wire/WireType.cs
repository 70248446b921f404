/*
 * Values form the low three bits of a protobuf tag.
 */
namespace Lua.Protobuf.Wire;

internal enum WireType
{
    Varint = 0,
    Fixed64 = 1,
    /// <summary>
    /// Field 1 has tag (1 &lt;&lt; 3) | 2 = 10.
    /// </summary>
    LengthDelimited = 2,
    StartGroup = 3,
    EndGroup = 4,
    Fixed32 = 5,
}
