namespace Engine.Serialization;

/// <summary>Keeps a public field out of templates and scenes.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSerializedAttribute : Attribute
{
}
