namespace Engine.Serialization;

/// <summary>
/// Stores a field or property of a component in templates and scenes. Public instance fields are stored
/// without it; use it for private fields and for properties.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedAttribute : Attribute
{
}
