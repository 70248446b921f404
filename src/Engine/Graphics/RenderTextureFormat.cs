namespace Engine.Graphics;

public enum RenderTextureFormat
{
    /// <summary>8 bits per channel with alpha.</summary>
    Rgba32,
    /// <summary>16-bit float per channel with alpha.</summary>
    RgbaHalf,
}
