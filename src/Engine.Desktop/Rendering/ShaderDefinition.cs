namespace Engine.Desktop.Rendering;

/// <summary>
/// One named shader of the catalog: its fragment source, the optional features it compiles as variants, and
/// whether it reads the second to fourth UV sets (passes drawing with it upload full vertices).
/// </summary>
internal sealed record ShaderDefinition(string Name, string FragmentFile, IReadOnlyList<string> Features, bool UsesExtraUvs = false);
