/*
 * Sorts catalogued types by treatment; LuaBindingGenerator writes no wrapper file for Skipped
 * ones.
 */
namespace Lua.Generator.Model;

internal enum TypeShape
{
    Class,
    Enum,
    Skipped,
}
