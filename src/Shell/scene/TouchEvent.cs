namespace GameSpace;

/// <summary>The phase of a scene tap or drag handed to Lua's ray callback.</summary>
public enum TouchEvent
{
    Down = 1,
    Up = 2,
    /// <summary>A press held in place past the long-press time.</summary>
    Stationary = 3,
    Move = 4,
    Click = 5,
}
