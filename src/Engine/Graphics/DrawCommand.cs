using Engine.Mathematics;

namespace Engine.Graphics;

/// <summary>
/// A run of triangles in a pass that share texture, material and clip: indices
/// [<see cref="IndexStart"/>, +<see cref="IndexCount"/>) into the pass's index buffer.
/// </summary>
public readonly record struct DrawCommand(
    int IndexStart,
    int IndexCount,
    Texture? Texture,
    Material? Material,
    Rect? ClipRect);
