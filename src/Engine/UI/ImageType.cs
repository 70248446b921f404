namespace Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple,
    /// <summary>Nine-slice: borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Borders keep their size, the middle repeats.</summary>
    Tiled,
    /// <summary>Part of the sprite, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
