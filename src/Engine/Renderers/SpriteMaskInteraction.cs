/*
 * Selects whether masks clip or hide a sprite's cells.
 */
namespace Engine.Renderers;

public enum SpriteMaskInteraction
{
    None = 0,
    VisibleInsideMask = 1,
    /// <summary>
    /// Partly covered cells still draw whole.
    /// </summary>
    VisibleOutsideMask = 2,
}
