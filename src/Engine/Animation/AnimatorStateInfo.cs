namespace Engine.Animation;

/// <summary>
/// The state a layer is in: its name, normalised time (whole loops plus the fraction of the current one; past 1
/// once a non-looping state has ended), the clip's length in seconds and the state's speed.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, float Speed, bool IsLooping, string Tag)
{
    public int ShortNameHash => Animator.StringToHash(Name);

    public int FullPathHash => ShortNameHash;

    public bool IsName(string name) => Name == name;

    public bool IsTag(string tag) => Tag == tag;
}
