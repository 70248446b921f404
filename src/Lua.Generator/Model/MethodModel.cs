namespace Lua.Generator.Model;

/// <summary>
/// One bindable method or constructor. <see cref="DeclaredIn"/> is 0 for the bound type, n for its n-th base type;
/// <see cref="Return"/> is null for void; <see cref="Via"/> names the interface whose default body an instance
/// method is reached through (null for the type's own members).
/// </summary>
internal sealed record MethodModel(
    string Name,
    bool IsStatic,
    bool IsConstructor,
    int DeclaredIn,
    string ContainingType,
    string TypeArguments,
    TypeRef? Return,
    EquatableArray<ParameterModel> Parameters,
    string? Via);
