using Engine.Graphics;

namespace GameSpace;

/// <summary>One property of a shader as <see cref="ShaderChange"/> lists it: its kind and name.</summary>
public sealed class ShaderProperty
{
    public ShaderPropertyType type;
    public string name = string.Empty;
}
