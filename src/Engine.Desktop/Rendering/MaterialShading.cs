namespace Engine.Desktop.Rendering;

/// <summary>
/// How one material draws on this renderer as of one of its versions: its program, whether it is plain (the texture
/// times the vertex colour, so opaque inputs give opaque output) and whether it reads the extra UV sets.
/// </summary>
internal sealed class MaterialShading(ShaderProgram program, bool plain, bool usesExtraUvs, int version)
{
    public ShaderProgram Program { get; private set; } = program;

    public bool Plain { get; private set; } = plain;

    public bool UsesExtraUvs { get; private set; } = usesExtraUvs;

    /// <summary>The material's version these answers belong to.</summary>
    public int Version { get; private set; } = version;

    public void Update(ShaderProgram program, bool plain, bool usesExtraUvs, int version) =>
        (Program, Plain, UsesExtraUvs, Version) = (program, plain, usesExtraUvs, version);
}
