using Engine.Core;

namespace Engine.Models;

/// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same node draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? SharedMesh { get; set; }
}
