/*
 * Tells how a parameter is passed; ModelReader.ReadMethod records `in` parameters as Value.
 */
namespace Lua.Generator.Model;

internal enum ParameterPassing
{
    Value,
    Ref,
    Out,
}
