namespace Tweening;

/// <summary>How a tween with several loops plays each loop after the first.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start again.</summary>
    Restart = 0,
    /// <summary>Odd loops play backwards, so the tween goes back and forth.</summary>
    Yoyo = 1,
    /// <summary>Every loop starts where the previous one ended (values only; sequences restart).</summary>
    Incremental = 2,
}
