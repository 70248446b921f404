namespace Tweening;

/// <summary>How the manager writes a frame's value of a tween it steps from the tween's slot.</summary>
internal enum InlineWrite : byte
{
    /// <summary>Not stepped inline: the tween advances itself.</summary>
    None,
    Position,
    LocalPosition,
    LocalScale,

    /// <summary>One axis (<see cref="TweenSlot.Axis"/>) of the world position.</summary>
    PositionAxis,

    /// <summary>One axis (<see cref="TweenSlot.Axis"/>) of the local position.</summary>
    LocalPositionAxis,

    /// <summary>Through the tween's setter.</summary>
    Setter,
}
