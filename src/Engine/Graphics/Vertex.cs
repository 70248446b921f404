using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Mathematics;

namespace Engine.Graphics;

/// <summary>One vertex of the draw list: position, colour and four UV channels (effects use the extra ones).</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    public Vector3 Position;
    public Color Color;
    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;

    public Vertex(Vector3 position, Color color, Vector2 uv0)
    {
        Position = position;
        Color = color;
        Uv0 = uv0;
        Uv1 = Uv2 = Uv3 = default;
    }
}
