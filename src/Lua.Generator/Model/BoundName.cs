namespace Lua.Generator.Model;

/// <summary>Where a bound type lives in Lua: its table, its Lua name and its containing type (for nested types).</summary>
internal sealed record BoundName(string FullName, string SimpleName, string? Table, string? Name, string? ContainingType);
