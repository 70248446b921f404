namespace Engine.Graphics;

/// <summary>The kind of a shader property: what a material sets it with.</summary>
public enum ShaderPropertyType
{
    Color = 0,
    Vector = 1,
    Float = 2,
    Range = 3,
    Texture = 4,
}
