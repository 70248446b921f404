namespace Engine.UI;

/// <summary>A component next to a graphic that rewrites the graphic's mesh after it is built (outline, gradient, spacing).</summary>
public interface IMeshModifier
{
    void ModifyMesh(MeshBuilder mesh);
}
