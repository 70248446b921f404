using Engine.Graphics;

namespace Engine.UI;

/// <summary>From <see cref="IndexStart"/> to the next section's start, triangles sample <see cref="Texture"/>.</summary>
public readonly record struct MeshSection(int IndexStart, Texture? Texture);
