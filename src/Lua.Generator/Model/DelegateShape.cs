namespace Lua.Generator.Model;

/// <summary>A delegate type Lua functions convert to: its parameter types and its return type (null for void).</summary>
internal sealed record DelegateShape(string Name, EquatableArray<string> Parameters, string? Return);
