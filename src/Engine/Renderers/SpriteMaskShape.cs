/*
 * Selects which test SpriteMask.Contains applies: half-extents or radius.
 */
namespace Engine.Renderers;

public enum SpriteMaskShape
{
    Rect,
    Circle,
}
