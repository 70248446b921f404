namespace Lua.Generator.Model;

/// <summary>A property or field accessor, or an indexer (with its <see cref="Key"/> type).</summary>
internal sealed record AccessorModel(
    AccessorKind Kind,
    string Member,
    bool IsStatic,
    int DeclaredIn,
    TypeRef Value,
    TypeRef? Key,
    bool NumericKey);
