/*
 * Separates reads from writes, and plain members from indexers, for AccessorModel.
 */
namespace Lua.Generator.Model;

internal enum AccessorKind
{
    Getter,
    Setter,
    IndexGetter,
    IndexSetter,
}
