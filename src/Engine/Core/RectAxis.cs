/*
 * Names the two axes by the numbers that RectTransform.SetSizeWithCurrentAnchors casts to a vector
 * component, 0 for X and 1 for Y.
 */
namespace Engine.Core;

public enum RectAxis
{
    Horizontal = 0,
    Vertical = 1,
}
