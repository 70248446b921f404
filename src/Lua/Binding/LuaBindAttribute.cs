namespace Lua.Binding;

/// <summary>
/// Catalogue entry: binds <see cref="Type"/> to Lua. Each assembly lists its bound types in one file; the wrapper
/// generator writes the wrappers and a <c>Generated.LuaCatalogueBindings.Register(LuaState)</c> for the assembly.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaBindAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;

    /// <summary>Table the type is placed in ("GameSpace", "EncryptTool"); a global when null.</summary>
    public string? Table { get; set; }

    /// <summary>Lua name of the type; its C# name when null. Nested types sit inside their bound outer type.</summary>
    public string? Name { get; set; }

    /// <summary>
    /// The only members bound, when given (constructors are "New", an indexer "this[]"); members added to the
    /// type later stay out of Lua. Suits types that grow, such as the language runtime's own.
    /// </summary>
    public string[]? Include { get; set; }

    /// <summary>Members left out of the binding.</summary>
    public string[]? Exclude { get; set; }
}
