namespace Engine.Renderers;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size.</summary>
    Simple = 0,
    /// <summary>The sprite stretched to <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced = 1,
    /// <summary>Drawn like <see cref="Sliced"/>.</summary>
    Tiled = 2,
}
