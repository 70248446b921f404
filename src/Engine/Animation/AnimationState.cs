namespace Engine.Animation;

/// <summary>Playback of one clip in a legacy <see cref="Animation"/>: time, speed and wrap mode.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Playing time in seconds (not wrapped).</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    public bool Enabled { get; internal set; }

    public float Weight { get; set; } = 1f;

    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0f;
        set => Time = value * Length;
    }

    internal bool Started { get; set; }
}
