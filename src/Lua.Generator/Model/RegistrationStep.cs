namespace Lua.Generator.Model;

/// <summary>One call of the registration method: the register method of a type or an extension class.</summary>
internal sealed record RegistrationStep(string Method, int Depth, string SortKey, bool IsExtension);
