namespace Engine.Animation;

/// <summary>
/// A switch to <see cref="Destination"/> when every condition holds and, with an exit time, once the state's
/// normalised time reaches it. A transition without conditions needs an exit time.
/// </summary>
public sealed record AnimatorTransition(string Destination)
{
    public float? ExitTime { get; init; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; init; } = [];
}
