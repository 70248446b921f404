namespace Engine.Models;

/// <summary>The joints (node indices) that deform a skinned mesh, in bind-pose order.</summary>
public sealed record ModelSkin(string Name, int[] Joints, int Skeleton);
