namespace Lua.Generator.Model;

/// <summary>A base type by name, and by its generic definition's name when it is a constructed generic type.</summary>
internal sealed record Ancestor(string Name, string Definition);
