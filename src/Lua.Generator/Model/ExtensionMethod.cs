namespace Lua.Generator.Model;

/// <summary>An extension method and the type it extends (its first parameter, not passed from Lua).</summary>
internal sealed record ExtensionMethod(string Target, string TargetName, bool TargetIsValueType, MethodModel Method);
