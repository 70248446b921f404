namespace Tweening;

/// <summary>How a rotation tween reaches its end angles (Euler degrees).</summary>
public enum RotateMode
{
    /// <summary>Each Euler axis takes its shorter way to the end angle, never turning past 360 degrees.</summary>
    Shortest = 0,
    /// <summary>The Euler angles go straight to the end values, so 720 means two full turns.</summary>
    Unclamped = 1,
    /// <summary>The end value is added as a rotation about the world axes.</summary>
    AddWorldAxes = 2,
    /// <summary>The end value is added as a rotation about the target's own axes.</summary>
    AddLocalAxes = 3,
}
