namespace Engine.Animation;

/// <summary>A named state of a controller layer: a clip played at a speed, with its outgoing transitions.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public int NameHash => Animator.StringToHash(Name);

    /// <summary>The clip; null for an empty state (length 0).</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; }

    public string Tag { get; init; } = string.Empty;

    public List<AnimatorTransition> Transitions { get; } = new();
}
