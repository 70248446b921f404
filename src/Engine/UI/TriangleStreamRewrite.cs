using Engine.Graphics;

namespace Engine.UI;

/// <summary>Appends to <paramref name="output"/> the triangles (three vertices each) that replace <paramref name="triangles"/>.</summary>
public delegate void TriangleStreamRewrite(ReadOnlySpan<Vertex> triangles, List<Vertex> output);
