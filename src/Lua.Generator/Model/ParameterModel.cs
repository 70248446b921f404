namespace Lua.Generator.Model;

/// <summary>A method parameter: its type, how it is passed and its default.</summary>
internal sealed record ParameterModel(TypeRef Type, ParameterPassing Passing, string? DefaultValue, string? ParamsElement)
{
    public bool HasDefault => DefaultValue != null;

    public bool IsParams => ParamsElement != null;
}
