namespace Lua.Binding;

/// <summary>
/// Catalogue entry: the public extension methods of the static class <see cref="Type"/> become instance methods
/// of the bound classes they extend.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class LuaExtensionsAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
