namespace Tweening;

/// <summary>Easing curves. The numeric values are stable: scripts address eases by these codes.</summary>
public enum Ease
{
    /// <summary>No ease chosen: the manager's default ease applies.</summary>
    Unset = 0,
    Linear = 1,
    InSine = 2,
    OutSine = 3,
    InOutSine = 4,
    InQuad = 5,
    OutQuad = 6,
    InOutQuad = 7,
    InCubic = 8,
    OutCubic = 9,
    InOutCubic = 10,
    InQuart = 11,
    OutQuart = 12,
    InOutQuart = 13,
    InQuint = 14,
    OutQuint = 15,
    InOutQuint = 16,
    InExpo = 17,
    OutExpo = 18,
    InOutExpo = 19,
    InCirc = 20,
    OutCirc = 21,
    InOutCirc = 22,
    InElastic = 23,
    OutElastic = 24,
    InOutElastic = 25,
    InBack = 26,
    OutBack = 27,
    InOutBack = 28,
    InBounce = 29,
    OutBounce = 30,
    InOutBounce = 31,
    /// <summary>Blinks between start and end a number of times at an even pace, ending at the end value.</summary>
    Flash = 32,
    /// <summary>Flash whose blinks speed up.</summary>
    InFlash = 33,
    /// <summary>Flash whose blinks slow down.</summary>
    OutFlash = 34,
    /// <summary>Flash whose blinks speed up, then slow down.</summary>
    InOutFlash = 35,
    /// <summary>Eased by an <see cref="Engine.Animation.AnimationCurve"/> given with the ease.</summary>
    Custom = 36,
}
