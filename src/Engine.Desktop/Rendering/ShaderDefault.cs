using System.Numerics;

namespace Engine.Desktop.Rendering;

/// <summary>The value a shader parameter takes when the material does not set it: a float, a vector or a built-in texture.</summary>
internal readonly record struct ShaderDefault(float Float, Vector4 Vector, string? Texture, ShaderDefaultKind Kind);

internal enum ShaderDefaultKind
{
    Float,
    Vector,
    Texture,
}
