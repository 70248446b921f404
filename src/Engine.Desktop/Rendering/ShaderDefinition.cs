namespace Engine.Desktop.Rendering;

/// <summary>One named shader of the catalog: its fragment source and the optional features it compiles as variants.</summary>
internal sealed record ShaderDefinition(string Name, string FragmentFile, IReadOnlyList<string> Features);
