using Engine.Animation;
using Engine.Core;
using Engine.Logging;

namespace Tweening;

/// <summary>
/// Base of tweeners and sequences: timing (delay, duration, loops), ease, playback control and callbacks.
/// A tween plays by itself from the frame after it is made; its manager advances it once a frame.
/// A tween placed in a <see cref="Sequence"/> is driven by the sequence and cannot be controlled on its own.
/// </summary>
public abstract class Tween
{
    private float _elapsedDelay;
    private double _elapsed; // double: tweens that loop forever keep their precision for hours
    private bool _initialized;
    private bool _startFired;
    private float _timeScale = 1f;
    private object? _target;
    private EngineObject? _engineTarget; // the target when it can be destroyed, checked every frame without a type test
    private Sequence? _parent;
    private float _delay;
    private float _duration;
    private int _loops = 1;
    private LoopType _loopType;
    private Ease _ease;
    private float _easeOvershootOrAmplitude = float.NaN;
    private float _easePeriod = float.NaN;
    private AnimationCurve? _easeCurve;
    private bool _ignoreTimeScale;
    private bool _inline; // the manager steps this tween from its slot, which holds the elapsed time meanwhile

    internal TweenManager? Manager { get; set; }

    /// <summary>Whether <see cref="InlineValues"/> can fill a slot (known once the tween is set up).</summary>
    internal bool HasInlineValues { get; private protected set; }

    /// <summary>Where the tween is in its manager's update order (while it is not nested).</summary>
    internal int SlotIndex { get; set; }

    // Every setter of state the manager copies into the slot takes the tween back from the slot first.
    internal Sequence? Parent
    {
        get => _parent;
        set
        {
            LeaveInline();
            _parent = value;
        }
    }

    /// <summary>The object the tween animates; tweens are killed, paused or completed by target through their manager.</summary>
    public object? Target
    {
        get => _target;
        internal set
        {
            LeaveInline();
            (_target, _engineTarget) = (value, value as EngineObject);
        }
    }

    /// <summary>An extra key (any object) that the manager's by-target operations also match.</summary>
    public object? Id { get; internal set; }

    /// <summary>Seconds waited before the first loop starts.</summary>
    public float Delay
    {
        get => _delay;
        internal set
        {
            LeaveInline();
            _delay = value;
        }
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration
    {
        get => _duration;
        private protected set
        {
            LeaveInline();
            _duration = value;
        }
    }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops
    {
        get => _loops;
        internal set
        {
            LeaveInline();
            _loops = value;
        }
    }

    public LoopType LoopType
    {
        get => _loopType;
        internal set
        {
            LeaveInline();
            _loopType = value;
        }
    }

    public Ease Ease
    {
        get => _ease;
        internal set
        {
            LeaveInline();
            _ease = value;
        }
    }

    internal float EaseOvershootOrAmplitude
    {
        get => _easeOvershootOrAmplitude;
        set
        {
            LeaveInline();
            _easeOvershootOrAmplitude = value;
        }
    }

    internal float EasePeriod
    {
        get => _easePeriod;
        set
        {
            LeaveInline();
            _easePeriod = value;
        }
    }

    internal AnimationCurve? EaseCurve
    {
        get => _easeCurve;
        set
        {
            LeaveInline();
            _easeCurve = value;
        }
    }

    /// <summary>Whether the tween is killed once it completes.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>True when the tween runs on unscaled (real) time.</summary>
    public bool IgnoreTimeScale
    {
        get => _ignoreTimeScale;
        internal set
        {
            LeaveInline();
            _ignoreTimeScale = value;
        }
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Whether the manager may reuse this object for a new tween once it is killed.</summary>
    public bool IsRecyclable { get; internal set; }

    /// <summary>Speed multiplier of this tween alone.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A tween's time scale must be zero or more.");
            LeaveInline();
            _timeScale = value;
        }
    }

    // Callbacks live apart from the fields every frame reads: most tweens have none, and the running set stays small.
    private Callbacks? _callbacks;

    internal TweenCallback? OnStartCallback
    {
        get => _callbacks?.OnStartCallback;
        set
        {
            if (value != null || _callbacks != null) (_callbacks ??= new()).OnStartCallback = value;
        }
    }

    internal TweenCallback? OnPlayCallback
    {
        get => _callbacks?.OnPlayCallback;
        set
        {
            if (value != null || _callbacks != null) (_callbacks ??= new()).OnPlayCallback = value;
        }
    }

    internal TweenCallback? OnPauseCallback
    {
        get => _callbacks?.OnPauseCallback;
        set
        {
            if (value != null || _callbacks != null) (_callbacks ??= new()).OnPauseCallback = value;
        }
    }

    internal TweenCallback? OnUpdateCallback
    {
        get => _callbacks?.OnUpdateCallback;
        set
        {
            LeaveInline();
            if (value != null || _callbacks != null) (_callbacks ??= new()).OnUpdateCallback = value;
        }
    }

    internal TweenCallback? OnStepCompleteCallback
    {
        get => _callbacks?.OnStepCompleteCallback;
        set
        {
            if (value != null || _callbacks != null) (_callbacks ??= new()).OnStepCompleteCallback = value;
        }
    }

    internal TweenCallback? OnCompleteCallback
    {
        get => _callbacks?.OnCompleteCallback;
        set
        {
            if (value != null || _callbacks != null) (_callbacks ??= new()).OnCompleteCallback = value;
        }
    }

    internal TweenCallback? OnKillCallback
    {
        get => _callbacks?.OnKillCallback;
        set
        {
            if (value != null || _callbacks != null) (_callbacks ??= new()).OnKillCallback = value;
        }
    }

    /// <summary>False once the tween has been killed; a killed tween ignores every control.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    public int CompletedLoops { get; private set; }

    /// <summary>True once start values have been captured (the first update after the delay).</summary>
    public bool IsInitialized => _initialized;

    /// <summary>True for a tween placed in a sequence.</summary>
    public bool IsNested => Parent != null;

    /// <summary>Seconds of the delay already waited.</summary>
    public float ElapsedDelay => _elapsedDelay;

    /// <summary>Delay plus all loops (infinity for infinite loops).</summary>
    public float FullDuration => EffectiveLoops < 0 ? float.PositiveInfinity : Duration * EffectiveLoops;

    /// <summary>Seconds played, excluding the delay: in all loops, or in the current loop only.</summary>
    public float Elapsed(bool includeLoops = true) =>
        (float)(includeLoops ? CurrentElapsed : IsComplete ? Duration : CurrentElapsed - (double)CompletedLoops * Duration);

    /// <summary>Progress of the current loop from 0 to 1.</summary>
    public float ElapsedPercentage => Duration > 0f ? Elapsed(false) / Duration : IsComplete ? 1f : 0f;

    private double CurrentElapsed => _inline ? Manager!.InlineElapsed(SlotIndex) : _elapsed;

    // Infinite loops of nothing would never end: such a tween plays once.
    private int EffectiveLoops => Loops < 0 && Duration <= 0f ? 1 : Loops;

    internal bool IsTargetDestroyed => _engineTarget is { IsAlive: false };

    public void Play()
    {
        if (!CanControl("play") || IsPlaying || IsComplete) return;
        IsPlaying = true;
        OnPlayCallback?.Invoke();
    }

    public void Pause()
    {
        if (!CanControl("pause") || !IsPlaying) return;
        IsPlaying = false;
        OnPauseCallback?.Invoke();
    }

    public void TogglePause()
    {
        if (IsPlaying) Pause();
        else Play();
    }

    /// <summary>Goes back to the start values and plays again; the start callback runs again.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!CanControl("restart")) return;
        Rewind(includeDelay);
        IsPlaying = true;
        OnPlayCallback?.Invoke();
    }

    /// <summary>Goes back to the start values and pauses.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!CanControl("rewind")) return;
        _elapsedDelay = includeDelay ? 0f : Delay;
        _startFired = false;
        if (_initialized)
        {
            GotoElapsed(0f, false);
            OnRewound();
        }
        IsComplete = false;
        IsPlaying = false;
    }

    /// <summary>
    /// Jumps to the end, running the update, step-complete and complete callbacks; then an auto-kill tween is killed.
    /// A tween that loops forever ends at the end of its current loop.
    /// </summary>
    public void Complete()
    {
        if (!CanControl("complete") || IsComplete) return;
        if (EffectiveLoops < 0) Loops = CompletedLoops + 1;
        _elapsedDelay = Delay;
        if (!FireStartIfNeeded(true)) return;
        GotoElapsed(FullDuration, true);
        FinishIfComplete();
    }

    /// <summary>Kills the tween: it stops where it is (or, with <paramref name="complete"/>, completes first) and runs no callback after the kill callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (Parent != null)
        {
            Log.Warning("Cannot kill a tween that belongs to a sequence; kill the sequence instead.");
            return;
        }
        if (complete && !IsComplete)
        {
            var autoKill = AutoKill;
            AutoKill = false;
            Complete();
            AutoKill = autoKill;
            if (!IsActive) return;
        }
        MarkKilled();
        OnKillCallback?.Invoke();
    }

    /// <summary>
    /// Sends the tween to <paramref name="position"/> seconds (all loops, without the delay) without running callbacks.
    /// A tween sent to its end is complete (and killed if it auto-kills); otherwise it plays only when <paramref name="andPlay"/>.
    /// </summary>
    public void Goto(float position, bool andPlay = false)
    {
        if (!CanControl("go to")) return;
        _elapsedDelay = Delay;
        EnsureInitialized();
        GotoElapsed(float.IsNaN(position) ? 0f : position, false);
        if (IsComplete)
        {
            IsPlaying = false;
            if (AutoKill) Kill();
            return;
        }
        if (andPlay) Play();
        else IsPlaying = false;
    }

    /// <summary>Captures start values and prepares the first render.</summary>
    private protected abstract void Initialize();

    /// <summary>Applies the state at <paramref name="loopPosition"/> seconds into loop number <paramref name="loopIndex"/>.</summary>
    private protected abstract void Render(float loopPosition, int loopIndex, bool callbacks);

    /// <summary>Called when a restart-type loop (or a rewind) takes the tween back to its start.</summary>
    private protected virtual void OnRewound()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    /// <summary>The value half of <see cref="TryEnterInline"/> (for tweens that set <see cref="HasInlineValues"/>): fills start, change and writer.</summary>
    private protected virtual InlineWrite InlineValues(ref TweenSlot slot) => InlineWrite.None;

    /// <summary>
    /// Hands the per-frame state to <paramref name="slot"/> when the manager can step the tween by itself until the
    /// current loop ends: playing, started, no update callback, and values it knows how to write.
    /// </summary>
    internal bool TryEnterInline(ref TweenSlot slot)
    {
        if (!HasInlineValues || _inline || !IsActive || !IsPlaying || _parent != null || !_startFired || _elapsedDelay < _delay || !(_duration > 0f)
            || _easeCurve != null || _callbacks?.OnUpdateCallback != null) return false;
        var write = InlineValues(ref slot);
        if (write == InlineWrite.None) return false;
        var loopStart = (double)CompletedLoops * _duration;
        slot.Write = write;
        slot.Backwards = _loopType == LoopType.Yoyo && (CompletedLoops & 1) == 1;
        slot.IgnoreTimeScale = _ignoreTimeScale;
        slot.Ease = (byte)_ease;
        slot.Guard = _engineTarget;
        slot.Elapsed = _elapsed;
        slot.LoopStart = loopStart;
        slot.LoopEnd = loopStart + _duration;
        slot.Duration = _duration;
        slot.TimeScale = _timeScale;
        slot.Increments = _loopType == LoopType.Incremental ? CompletedLoops : 0;
        slot.Overshoot = _easeOvershootOrAmplitude;
        slot.Period = _easePeriod;
        _inline = true;
        return true;
    }

    /// <summary>Takes the per-frame state back from the manager's slot (a no-op when the tween is not stepped inline).</summary>
    internal void LeaveInline()
    {
        if (!_inline) return;
        _inline = false;
        _elapsed = Manager!.LeaveInline(SlotIndex);
    }

    internal void StartPlaying() => IsPlaying = true;

    /// <summary>One frame of the manager: waits out the delay, then advances by <paramref name="deltaTime"/> seconds.</summary>
    internal void Advance(float deltaTime)
    {
        LeaveInline();
        var dt = deltaTime * _timeScale;
        if (_elapsedDelay < Delay)
        {
            _elapsedDelay += dt;
            if (_elapsedDelay < Delay) return;
            dt = _elapsedDelay - Delay;
            _elapsedDelay = Delay;
        }
        if (!_startFired && !FireStartIfNeeded(true)) return;
        var target = _elapsed + dt;
        var loopStart = (double)CompletedLoops * Duration;
        if (target < loopStart + Duration && dt >= 0f)
        {
            // Within the current loop: no loop end, completion or rewind to handle.
            _elapsed = target;
            Render((float)(target - loopStart), CompletedLoops, true);
            if (IsActive) OnUpdateCallback?.Invoke();
            return;
        }
        GotoElapsed(target, true);
        FinishIfComplete();
    }

    /// <summary>Called by the owning sequence with the tween's position (all loops, no delay).</summary>
    internal void DriveFromParent(float position, bool callbacks)
    {
        if (!FireStartIfNeeded(callbacks)) return;
        GotoElapsed(position, callbacks);
    }

    /// <summary>Arms the start callback again (the owning sequence restarted).</summary>
    internal void RearmStart() => _startFired = false;

    /// <summary>The delay is accounted for elsewhere (by the sequence that places the tween).</summary>
    internal void ConsumeDelay() => _elapsedDelay = Delay;

    internal void EnsureInitialized()
    {
        if (_initialized) return;
        _initialized = true;
        Initialize();
    }

    /// <summary>Kills without callbacks (owner killed, or a callback failed).</summary>
    internal void MarkKilled()
    {
        if (!IsActive) return;
        LeaveInline();
        IsActive = false;
        IsPlaying = false;
        Manager?.OnTweenKilled();
        OnKilled();
    }

    /// <summary>Puts every field back to a fresh tween's values, for reuse from a pool.</summary>
    internal virtual void ResetForReuse()
    {
        _elapsedDelay = 0f;
        _elapsed = 0d;
        _initialized = false;
        _startFired = false;
        _timeScale = 1f;
        Parent = null;
        Target = null;
        Id = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Unset;
        EaseOvershootOrAmplitude = float.NaN;
        EasePeriod = float.NaN;
        EaseCurve = null;
        AutoKill = true;
        IgnoreTimeScale = false;
        IsRelative = false;
        IsRecyclable = false;
        OnStartCallback = OnPlayCallback = OnPauseCallback = OnUpdateCallback = null;
        OnStepCompleteCallback = OnCompleteCallback = OnKillCallback = null;
        IsActive = true;
        IsPlaying = false;
        IsComplete = false;
        CompletedLoops = 0;
    }

    private bool CanControl(string action)
    {
        if (!IsActive) return false;
        LeaveInline();
        if (Parent == null) return true;
        Log.Warning($"Cannot {action} a tween that belongs to a sequence; control the sequence instead.");
        return false;
    }

    // False when a callback killed the tween.
    private bool FireStartIfNeeded(bool callbacks)
    {
        EnsureInitialized();
        if (_startFired || !callbacks) return IsActive;
        _startFired = true;
        OnStartCallback?.Invoke();
        return IsActive;
    }

    private void FinishIfComplete()
    {
        if (!IsActive || !IsComplete) return;
        IsPlaying = false;
        if (AutoKill) Kill();
    }

    /// <summary>
    /// Moves to <paramref name="target"/> seconds across all loops. Moving forward with callbacks, every loop end crossed
    /// runs the step-complete callback; the update callback runs once; reaching the end runs step-complete and complete.
    /// </summary>
    private void GotoElapsed(double target, bool callbacks)
    {
        var loops = EffectiveLoops;
        var full = FullDuration;
        target = Math.Clamp(target, 0d, full);
        var forward = target >= _elapsed;
        var wasComplete = IsComplete;
        var complete = loops >= 0 && target >= full;
        var newLoops = complete ? loops : (int)Math.Min(target / Duration, int.MaxValue - 1);
        _elapsed = target;

        if (forward && callbacks)
        {
            var lastCrossed = complete ? loops - 1 : newLoops;
            for (var loop = CompletedLoops; loop < lastCrossed; loop++)
            {
                Render(Duration, loop, true);
                if (!IsActive) return;
                CompletedLoops = loop + 1;
                OnStepCompleteCallback?.Invoke();
                if (!IsActive) return;
                if (LoopType != LoopType.Yoyo) OnRewound();
            }
        }

        CompletedLoops = newLoops;
        IsComplete = complete;
        if (complete)
            Render(Duration, loops - 1, callbacks);
        else
            Render((float)(target - (double)newLoops * Duration), newLoops, callbacks);
        if (!IsActive || !callbacks) return;

        OnUpdateCallback?.Invoke();
        if (!IsActive || !complete || wasComplete || !forward) return;
        OnStepCompleteCallback?.Invoke();
        if (!IsActive) return;
        OnCompleteCallback?.Invoke();
    }

    private sealed class Callbacks
    {
        public TweenCallback? OnStartCallback;
        public TweenCallback? OnPlayCallback;
        public TweenCallback? OnPauseCallback;
        public TweenCallback? OnUpdateCallback;
        public TweenCallback? OnStepCompleteCallback;
        public TweenCallback? OnCompleteCallback;
        public TweenCallback? OnKillCallback;
    }
}
