/*
 * Runs a small state machine per controller layer and poses the node from it. While enabled, the
 * animator is registered with the world's AnimationSystem, whose Tick leads to Update: advance the
 * time, sample the clip, fire its events, then look for a transition. The _layers array runs
 * parallel to the controller's Layers, and Rebind recreates it when the counts differ. Parameters
 * set from outside live in three stores that only transitions read back through Holds, and a
 * transition that is taken consumes its triggers.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Serialization;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its node: each layer is in one state whose clip it
/// advances by the frame's time × <see cref="Speed"/> × the state's speed, samples onto the nodes below and
/// whose events it fires. A non-looping state holds its last pose; its normalised time keeps growing past 1.
/// </summary>
public sealed class Animator : Behaviour, IAnimated
{
    private readonly ClipBindingCache _bindings = new();
    /// <summary>
    /// Holds float and integer parameters alike, so SetInteger and SetFloat with the same name
    /// overwrite each other, and GetInteger truncates: a stored 2.7 reads as 2.
    /// </summary>
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private LayerPlayback[] _layers = [];

    [Serialized]
    public AnimatorController? RuntimeAnimatorController
    {
        get => _controller;
        set
        {
            // Assigning the same controller again must not restart the layers, which Rebind would
            // do.
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _bindings.Clear();
            Rebind();
        }
    }

    [Serialized]
    public float Speed { get; set; } = 1f;

    [Serialized]
    public AnimatorUpdateMode UpdateMode { get; set; }

    public bool HasController => _controller != null;

    public int LayerCount => _layers.Length;

    /// <summary>A stable hash of a state or parameter name.</summary>
    public static int StringToHash(string name)
    {
        // The start constant does not fit a signed int and the products overflow, so both must
        // wrap instead of failing. Unlike string.GetHashCode, the result is the same in every run,
        // so it can be stored.
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }

    /// <summary>Every layer back to its default state, from the start.</summary>
    public void Rebind()
    {
        if (_controller == null)
        {
            _layers = [];
            return;
        }
        // New playbacks start at time 0; parameters and pending triggers are kept.
        _layers = new LayerPlayback[_controller.Layers.Count];
        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = _controller.Layers[i];
            // A default name that matches no state leaves State null, and Update then skips the
            // layer until Play gives it one.
            _layers[i] = new LayerPlayback { State = layer.DefaultState is { } d ? layer.FindState(d) : null };
        }
    }

    /// <summary>
    /// The unsigned casts reject negative indices with the same comparison: -1 becomes 4294967295,
    /// which is above any count.
    /// </summary>
    public bool HasState(int layer, string stateName) =>
        _controller != null && (uint)layer < (uint)_controller.Layers.Count && _controller.Layers[layer].FindState(stateName) != null;

    public bool HasState(int layer, int stateNameHash) =>
        _controller != null && (uint)layer < (uint)_controller.Layers.Count && _controller.Layers[layer].FindState(stateNameHash) != null;

    /// <summary>
    /// Switches a layer (-1: the first layer that has the state) to a state from a normalised time. Without a
    /// time, a state already playing continues and another starts from 0. An unknown state logs a warning and
    /// changes nothing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(s => s.Name == stateName, stateName, layer, normalizedTime);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(s => s.NameHash == stateNameHash, $"#{stateNameHash}", layer, normalizedTime);

    private void Play(Func<AnimatorState, bool> match, string label, int layer, float normalizedTime)
    {
        if (_controller == null)
        {
            Log.Warning($"Animator on '{Name}' has no controller; cannot play '{label}'.");
            return;
        }
        // Layers can be added to the controller after it was assigned; rebuilding here keeps the
        // indices matched but restarts every layer.
        if (_layers.Length != _controller.Layers.Count) Rebind();
        for (var i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            var state = _controller.Layers[i].States.FirstOrDefault(match);
            if (state == null) continue;
            var playback = _layers[i];
            // Negative infinity means that the caller gave no time, which leaves 0 free as an
            // explicit restart.
            if (float.IsNegativeInfinity(normalizedTime))
            {
                if (ReferenceEquals(playback.State, state)) return;
                normalizedTime = 0;
            }
            // Playback is kept in seconds, so the normalised time is scaled: 0.5 in a 2 s clip
            // enters at 1 s, and 1.5 enters halfway through the second pass.
            playback.Enter(state, normalizedTime * EffectiveLength(state));
            return;
        }
        Log.Warning($"Animator on '{Name}': state '{label}' not found{(layer >= 0 ? $" in layer {layer}" : "")}.");
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        // An index out of range or a layer without a state yields the default struct, whose Name
        // is null.
        if ((uint)layer >= (uint)_layers.Length || _layers[layer].State is not { } state) return default;
        var length = EffectiveLength(state);
        // The time is not wrapped, so 5 s into a 2 s clip reports 2.5. EffectiveLength is above
        // zero, which keeps the division valid for empty states.
        return new AnimatorStateInfo(state.Name, _layers[layer].Time / length, length, state.Speed,
            state.Clip?.IsLooping ?? false, state.Tag);
    }

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => _floats[name] = value;
    public int GetInteger(string name) => (int)_floats.GetValueOrDefault(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>Advances every layer by <paramref name="deltaTime"/> seconds (before speeds) and samples it now.</summary>
    public void Update(float deltaTime)
    {
        if (_controller == null) return;
        if (_layers.Length != _controller.Layers.Count) Rebind();
        for (var i = 0; i < _layers.Length; i++)
        {
            var playback = _layers[i];
            if (playback.State is not { } state) continue;
            var from = playback.Time;
            // Runs for states without a clip too, so their exit times can still be reached. A 0.02
            // s frame at Speed 1 and state speed 2 adds 0.04 s.
            playback.Time += deltaTime * Speed * state.Speed;
            if (state.Clip is { } clip)
            {
                _bindings.Get(GameObject, clip).Sample(clip.WrapTime(playback.Time));
                // Takes the unwrapped times before and after the step, and whether this is the
                // first update since the state was entered.
                ClipEvents.Fire(GameObject, clip, from, playback.Time, !playback.Started);
            }
            playback.Started = true;
            // Checked after sampling, so the frame shows the old state's pose and the target is
            // first sampled in the next update. At most one transition is taken per layer and
            // update.
            if (FindTransition(state, playback.Time / EffectiveLength(state)) is { } next && _controller.Layers[i].FindState(next.Destination) is { } target)
                playback.Enter(target, 0);
        }
    }

    void IAnimated.Tick(TimeState time)
    {
        // The system ticks from a copy of its list, so an animator disabled earlier in the same
        // run can still arrive here.
        if (!IsActiveAndEnabled) return;
        Update((float)(UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime));
    }

    private AnimatorTransition? FindTransition(AnimatorState state, float normalizedTime)
    {
        // List order is priority: the first transition that passes wins. With exit time 0.9 in a 2
        // s clip, one is considered from 1.8 s on.
        foreach (var t in state.Transitions)
        {
            if (t.ExitTime is { } exit && normalizedTime < exit) continue;
            if (t.ExitTime == null && t.Conditions.Count == 0) continue;
            if (!t.Conditions.All(Holds)) continue;
            // Only the transition taken uses up its triggers; rejected ones leave them pending.
            // Names of other parameters are not in the set, so removing them does nothing. Layers
            // updated later in the same pass no longer see the trigger.
            foreach (var c in t.Conditions) _triggers.Remove(c.Parameter);
            return t;
        }
        return null;
    }

    /// <summary>
    /// A parameter that was never set reads as false or 0, so IfNot holds for it, and so does Less
    /// with a positive threshold. Equals and NotEqual compare floats exactly.
    /// </summary>
    private bool Holds(AnimatorCondition c) => c.Mode switch
    {
        AnimatorConditionMode.If => _triggers.Contains(c.Parameter) || _bools.GetValueOrDefault(c.Parameter),
        AnimatorConditionMode.IfNot => !_triggers.Contains(c.Parameter) && !_bools.GetValueOrDefault(c.Parameter),
        AnimatorConditionMode.Greater => _floats.GetValueOrDefault(c.Parameter) > c.Threshold,
        AnimatorConditionMode.Less => _floats.GetValueOrDefault(c.Parameter) < c.Threshold,
        AnimatorConditionMode.Equals => _floats.GetValueOrDefault(c.Parameter) == c.Threshold,
        AnimatorConditionMode.NotEqual => _floats.GetValueOrDefault(c.Parameter) != c.Threshold,
        _ => false,
    };

    /// <summary>Seconds of one pass of the state; an empty state or empty clip counts as one second.</summary>
    private static float EffectiveLength(AnimatorState state) => state.Clip is { Length: > 0 } c ? c.Length : 1f;

    protected internal override void OnEnable() => AnimationSystem.For(GameObject.World).Register(this);

    protected internal override void OnDisable() => AnimationSystem.For(GameObject.World).Unregister(this);

    private sealed class LayerPlayback
    {
        public AnimatorState? State;
        public float Time;
        public bool Started;

        public void Enter(AnimatorState state, float time)
        {
            // All three are replaced together: clearing Started makes the next Update report a
            // first step to the clip's events.
            State = state;
            Time = time;
            Started = false;
        }
    }
}
