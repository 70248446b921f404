namespace Engine.Graphics;

/// <summary>A shader with a set of keywords enabled: one program the back end may compile ahead of use.</summary>
public readonly record struct ShaderVariant(Shader Shader, IReadOnlyList<string> Keywords)
{
    /// <summary>Keywords in a canonical order, so equal sets compare equal.</summary>
    internal string Key => Shader.Name + "|" + string.Join(' ', Keywords.OrderBy(k => k, StringComparer.Ordinal));
}
