/*
 * Pairs a name with a 64-bit number, compared by value.
 */
namespace Lua.Generator.Model;

internal sealed record EnumValue(string Name, long Value);
