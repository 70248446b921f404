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

    /// <summary>Members left out of the binding.</summary>
    public string[]? Exclude { get; set; }
}
