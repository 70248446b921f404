namespace Engine.Graphics;

/// <summary>How a <see cref="Texture2D"/> keeps its pixels.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha, 8 bits each.</summary>
    Rgba32,
    /// <summary>Alpha only, 8 bits: drawn as white with that alpha (glyph coverage).</summary>
    Alpha8,
}
