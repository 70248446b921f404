using System.Numerics;

namespace Engine.Models;

/// <summary>One node of a model's hierarchy in the engine's (left-handed) space.</summary>
public sealed record ModelNode(string Name, Vector3 Translation, Quaternion Rotation, Vector3 Scale)
{
    public int Parent { get; internal set; } = -1;

    public List<int> Children { get; } = new();

    /// <summary>Index into <see cref="ModelAsset.Meshes"/>, or -1.</summary>
    public int Mesh { get; init; } = -1;

    /// <summary>Index into <see cref="ModelAsset.Skins"/>, or -1.</summary>
    public int Skin { get; init; } = -1;
}
