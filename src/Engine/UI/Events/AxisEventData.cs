/*
 * Carries a navigation direction to move handlers.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A navigation move.</summary>
public sealed class AxisEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    /// <summary>
    /// Selectable normalises this, so only direction matters; zero selects nothing.
    /// </summary>
    public Vector2 MoveVector { get; set; }

    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}
