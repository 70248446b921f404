using System.Collections;
using Engine.Coroutines;

namespace Engine.Core;

/// <summary>
/// A component with an enabled flag and lifecycle hooks. Order: <see cref="Awake"/> when the node is first
/// active (at once if it already is), <see cref="OnEnable"/>, <see cref="Start"/> before its first update,
/// then <see cref="Update"/>, <see cref="LateUpdate"/>, <see cref="FixedUpdate"/> each frame while enabled
/// and active; <see cref="OnDisable"/> when either turns off; <see cref="OnDestroy"/> when destroyed after Awake.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAlive && IsAwake && GameObject.ActiveInHierarchy)
                GameObject.World.Lifecycle.OnEnabledChanged(this, value);
        }
    }

    /// <summary>Enabled and on an active node, with Awake done.</summary>
    public bool IsActiveAndEnabled => IsAlive && _enabled && IsAwake && GameObject.ActiveInHierarchy;

    internal bool IsStarted { get; set; }

    internal bool IsRunning { get; set; }

    /// <summary>Per-frame <see cref="Update"/> calls are paused (see <see cref="SetUpdatePaused"/>).</summary>
    internal bool UpdatePaused { get; private set; }

    internal int UpdateSlot { get; set; } = -1;
    internal int LateUpdateSlot { get; set; } = -1;
    internal int FixedUpdateSlot { get; set; } = -1;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>The node's parent changed (reparenting or a parent's destruction).</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>A child was added, removed or reordered under this node.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>The size of this node's UI rect may have changed.</summary>
    protected internal virtual void OnRectDimensionsChanged() { }

    /// <summary>
    /// Pauses or resumes the per-frame <see cref="Update"/> calls while the behaviour stays enabled, for
    /// behaviours that need frames only now and then (a fade, a timer): paused ones cost nothing per frame.
    /// </summary>
    protected void SetUpdatePaused(bool paused)
    {
        if (UpdatePaused == paused) return;
        UpdatePaused = paused;
        if (IsAlive && IsRunning) GameObject.World.Lifecycle.OnUpdatePausedChanged(this);
    }

    /// <summary>Runs <paramref name="routine"/> to its first yield now, then resumes it as its yields allow.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return GameObject.World.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine != null) GameObject.World.Coroutines.Stop(coroutine);
    }

    public void StopAllCoroutines() => GameObject.World.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after a delay of game (or real) seconds unless cancelled first.</summary>
    public ScheduledCall ScheduleCall(Action action, float delaySeconds, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        return GameObject.World.Coroutines.Schedule(this, action, delaySeconds, realTime);
    }

    public void CancelScheduledCalls() => GameObject.World.Coroutines.CancelCalls(this);
}
