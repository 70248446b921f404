using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Screen-to-rect conversions for screen-overlay canvases (canvas space is screen pixels).</summary>
public static class UIGeometry
{
    /// <summary>The screen point in <paramref name="rect"/>'s local space (its pivot is the origin); false when the rect is degenerate.</summary>
    public static bool ScreenToLocal(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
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

    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenToLocal(rect, screenPoint, out var local) && rect.Rect.Contains(local);
}
