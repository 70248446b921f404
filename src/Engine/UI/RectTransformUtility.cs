using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Screen-to-rect conversions for screen-overlay canvases (canvas space is screen pixels).</summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in <paramref name="rect"/>'s local space (its pivot is the origin); false when the rect is degenerate.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix4x4.Invert(rect.WorldMatrix, out var inverse))
        {
            localPoint = default;
            return false;
        }
        var local = Vector3.Transform(new Vector3(screenPoint, 0), inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>Screen position of a world point on a screen-overlay canvas.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 world) => new(world.X, world.Y);
}
