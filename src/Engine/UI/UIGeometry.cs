using System.Numerics;
using Engine.Cameras;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Screen-to-rect conversions. Without a camera, canvas space is screen pixels (screen-overlay canvases); with
/// one, the screen point's ray through that camera meets the rect's plane.
/// </summary>
public static class UIGeometry
{
    /// <summary>
    /// The screen point in <paramref name="rect"/>'s local space (its pivot is the origin); false when the rect is
    /// degenerate, or seen edge-on or from behind the camera.
    /// </summary>
    public static bool ScreenToLocal(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (!Matrix4x4.Invert(rect.WorldMatrix, out var inverse)) return false;
        if (camera is null || !camera.IsAlive)
        {
            var local = Vector3.Transform(new Vector3(screenPoint, 0), inverse);
            localPoint = new Vector2(local.X, local.Y);
            return true;
        }
        var ray = camera.ScreenPointToRay(new Vector3(screenPoint, 0));
        var origin = Vector3.Transform(ray.Origin, inverse);
        var direction = Vector3.Normalize(Vector3.TransformNormal(ray.Direction, inverse));
        if (!(MathF.Abs(direction.Z) > 1e-6f)) return false;
        var t = -origin.Z / direction.Z;
        if (t < 0f) return false;
        var hit = origin + direction * t;
        localPoint = new Vector2(hit.X, hit.Y);
        return true;
    }

    /// <summary>The screen point where <paramref name="localPoint"/> of <paramref name="rect"/> is seen through <paramref name="camera"/> (none: canvas space is screen pixels).</summary>
    public static Vector2 LocalToScreen(RectTransform rect, Vector2 localPoint, Camera? camera)
    {
        var world = Vector3.Transform(new Vector3(localPoint, 0), rect.WorldMatrix);
        if (camera is null || !camera.IsAlive) return new Vector2(world.X, world.Y);
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera) =>
        ScreenToLocal(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);
}
