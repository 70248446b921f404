namespace Lua.Generator.Model;

/// <summary>
/// A property or field accessor, or an indexer (with its <see cref="Key"/> type); <see cref="Via"/> names the
/// interface whose default body a property is reached through (null for the type's own members).
/// </summary>
internal sealed record AccessorModel(
    AccessorKind Kind,
    string Member,
    bool IsStatic,
    int DeclaredIn,
    TypeRef Value,
    TypeRef? Key,
    bool NumericKey,
    string? Via);
