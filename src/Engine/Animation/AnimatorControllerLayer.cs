namespace Engine.Animation;

/// <summary>One layer of a controller: states by name and the state it starts in.</summary>
public sealed class AnimatorControllerLayer
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);

    public AnimatorControllerLayer(string name) => Name = name;

    public string Name { get; }

    /// <summary>The starting state; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    public IEnumerable<AnimatorState> States => _states.Values;

    public void AddState(AnimatorState state)
    {
        if (!_states.TryAdd(state.Name, state))
            throw new ArgumentException($"Layer '{Name}' already has a state named '{state.Name}'.", nameof(state));
        DefaultState ??= state.Name;
    }

    public AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);

    public AnimatorState? FindState(int nameHash)
    {
        foreach (var s in _states.Values)
            if (s.NameHash == nameHash) return s;
        return null;
    }
}
