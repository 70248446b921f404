namespace Tweening;

/// <summary>One entry of a sequence's timeline: a nested tween over [Start, Start + Length], or a callback at Start.</summary>
internal sealed class SequenceItem
{
    public SequenceItem(float start, Tween? tween, float length, TweenCallback? callback)
    {
        Start = start;
        Tween = tween;
        Length = length;
        Callback = callback;
    }

    public float Start { get; set; }

    public float Length { get; }

    public Tween? Tween { get; }

    public TweenCallback? Callback { get; }

    /// <summary>The nested tween's position last applied (seconds from its own start).</summary>
    public float Position { get; set; }

    /// <summary>For a callback: whether the sequence's position is past it.</summary>
    public bool Reached { get; set; }
}
