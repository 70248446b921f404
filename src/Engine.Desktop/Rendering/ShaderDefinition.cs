using Engine.Graphics;

namespace Engine.Desktop.Rendering;

/// <summary>
/// One named shader of the catalog: its fragment source, the optional features it compiles as variants, whether
/// it reads the second to fourth UV sets (passes drawing with it upload full vertices), and the properties it
/// reads from materials, in its order.
/// </summary>
internal sealed record ShaderDefinition(string Name, string FragmentFile, IReadOnlyList<string> Features, bool UsesExtraUvs = false)
{
    public IReadOnlyList<ShaderPropertyInfo> Properties { get; init; } = [];
}
