/*
 * Selects how PushInt64 presents large 64-bit integers to Lua: as integers, or as decimal or
 * hexadecimal text.
 */
namespace Lua.Protobuf.Codec;

internal enum Int64Mode
{
    Number,
    String,
    HexString,
}
