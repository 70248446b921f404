namespace Lua.Generator.Model;

/// <summary>
/// One entry of the registration method: a type (its name and Lua path) or an extension class (the types it
/// extends), with the method that builds it.
/// </summary>
internal sealed record RegistrationStep(string Method, int Depth, string SortKey, bool IsExtension, string TypeName, string Path, EquatableArray<string> Targets);
