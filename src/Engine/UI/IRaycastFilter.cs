using System.Numerics;
using Engine.Cameras;

namespace Engine.UI;

/// <summary>A component that can refuse pointer hits inside its node's rect (shaped hit areas).</summary>
public interface IRaycastFilter
{
    /// <param name="eventCamera">The camera the canvas is seen through (null for screen overlays).</param>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
