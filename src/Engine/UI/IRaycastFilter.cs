using System.Numerics;

namespace Engine.UI;

/// <summary>A component that can refuse pointer hits inside its node's rect (shaped hit areas).</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
