using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Tweening.Interpolation;

namespace Tweening;

/// <summary>
/// Owns and advances the tweens of one world, once a frame in the update stage, on the world's scaled time (or real
/// time for tweens that ignore the time scale). Killed tweens leave the list at the end of the next update; recyclable
/// ones are kept for reuse. A tween whose target node was destroyed is killed before it would write to it; a tween
/// whose setter or callback throws is logged and killed, and the other tweens go on. A running Vector3 tween between loop
/// ends is stepped from its slot (see <see cref="TweenSlot"/>); everything else goes through the tween object.
/// </summary>
public sealed class TweenManager : IFrameSystem
{
    public const int DefaultTweenerCapacity = 200;
    public const int DefaultSequenceCapacity = 50;

    // The tweens not nested in sequences, in update order, and beside each the state of the tween if it is stepped inline.
    private Tween[] _tweens = new Tween[DefaultTweenerCapacity + DefaultSequenceCapacity];
    private TweenSlot[] _slots = new TweenSlot[DefaultTweenerCapacity + DefaultSequenceCapacity];
    private int _count;
    private int _current; // the slot being advanced, for the update's error handling
    private readonly Dictionary<Type, Stack<Tween>> _pools = new();
    private bool _updating;
    private bool _needsCompaction;
    private int _tweenerCount;
    private int _sequenceCount;
    private uint _nextSeed = 1;

    public FrameStage Stage => FrameStage.Update;

    /// <summary>The manager of <paramref name="world"/>, made and registered on first use.</summary>
    public static TweenManager For(World world)
    {
        var manager = world.GetSystem<TweenManager>();
        if (manager != null) return manager;
        manager = new TweenManager();
        world.AddSystem(manager);
        return manager;
    }

    /// <summary>The manager of the current world.</summary>
    public static TweenManager Current => For(World.Current);

    /// <summary>The ease of new tweens and of <see cref="Ease.Unset"/>.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public bool DefaultAutoKill { get; set; } = true;

    public LoopType DefaultLoopType { get; set; } = LoopType.Restart;

    /// <summary>
    /// Whether new tweens are reused once killed. Off by default: a reused object may be a different tween by the time
    /// a script that kept the old handle touches it. Turn on where no handle outlives its tween.
    /// </summary>
    public bool DefaultRecyclable { get; set; }

    public int TweenerCapacity { get; private set; } = DefaultTweenerCapacity;

    public int SequenceCapacity { get; private set; } = DefaultSequenceCapacity;

    /// <summary>Live tweeners and sequences not inside a sequence.</summary>
    public int ActiveTweenerCount => _tweenerCount;

    public int ActiveSequenceCount => _sequenceCount;

    /// <summary>Reserves room for this many live tweeners and sequences; more still fit, growing the capacity with a warning.</summary>
    public void SetCapacity(int tweeners, int sequences)
    {
        if (tweeners < 1 || sequences < 1)
            throw new ArgumentOutOfRangeException(tweeners < 1 ? nameof(tweeners) : nameof(sequences), "Tween capacities must be at least 1.");
        TweenerCapacity = tweeners;
        SequenceCapacity = sequences;
        EnsureSlots(tweeners + sequences);
    }

    public void Run(World world) => Update(world.Time.DeltaTime, world.Time.UnscaledDeltaTime);

    /// <summary>Advances every playing tween: by <paramref name="deltaTime"/>, or <paramref name="unscaledDeltaTime"/> when it ignores the time scale.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (_updating) return;
        _updating = true;
        try
        {
            // Tweens made during this update wait for the next one; slots are only added until the compaction below,
            // so the first count slots stay the tweens to advance.
            var count = _count;
            var next = 0;
            while (next < count) next = AdvanceFrom(next, count, deltaTime, unscaledDeltaTime);
        }
        finally
        {
            _updating = false;
        }
        if (_needsCompaction) Compact();
    }

    public Tweener<T> To<T>(TweenGetter<T> getter, TweenSetter<T> setter, T endValue, float duration) where T : struct =>
        Spawn(getter, setter, endValue, duration, InterpolatorOf<T>());

    /// <summary>A tween of the alpha of a colour alone; other channels are re-read every frame and kept.</summary>
    public Tweener<Color> ToAlpha(TweenGetter<Color> getter, TweenSetter<Color> setter, float endAlpha, float duration) =>
        Spawn(getter, setter, new Color(0f, 0f, 0f, endAlpha), duration, AlphaInterpolator.Instance);

    /// <summary>A rotation tween to <paramref name="endEuler"/> degrees (an amount to add for the axis-add modes).</summary>
    public Tweener<Quaternion> ToRotation(TweenGetter<Quaternion> getter, TweenSetter<Quaternion> setter, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest)
    {
        var tweener = Spawn(getter, setter, MathUtil.Euler(endEuler), duration, RotationInterpolator.Instance);
        tweener.Options.RotateMode = mode;
        tweener.Options.EulerChange = endEuler;
        return tweener;
    }

    /// <summary>A tween along a path that starts at the value read when the tween starts and runs through <paramref name="waypoints"/>.</summary>
    public Tweener<Vector3> ToPath(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3[] waypoints, float duration,
        PathType pathType = PathType.Linear, PathMode pathMode = PathMode.Full3D, int resolution = 10, bool localSpace = false)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        if (waypoints.Length == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        var end = waypoints[^1];
        var tweener = Spawn(getter, setter, end, duration, PathInterpolator.Instance);
        tweener.Options.Path = new TweenPath(waypoints, pathType, pathMode, resolution, localSpace);
        return tweener;
    }

    public Tweener<Vector3> Punch(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tweener = Spawn(getter, setter, punch, duration, PunchInterpolator.Instance);
        tweener.Options.Vibrato = Math.Max(1, vibrato);
        tweener.Options.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        tweener.Ease = Ease.Linear;
        return tweener;
    }

    public Tweener<Vector3> Shake(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var tweener = Spawn(getter, setter, strength, duration, ShakeInterpolator.Instance);
        tweener.Options.Vibrato = Math.Max(1, vibrato);
        tweener.Options.Randomness = Math.Clamp(randomness, 0f, 180f);
        tweener.Options.FadeOut = fadeOut;
        tweener.Options.Seed = _nextSeed++;
        tweener.Ease = Ease.Linear;
        return tweener;
    }

    public Sequence NewSequence()
    {
        var sequence = TakeFromPool<Sequence>() ?? new Sequence();
        Register(sequence);
        return sequence;
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds.</summary>
    public Sequence DelayedCall(float delay, TweenCallback callback, bool ignoreTimeScale = false)
    {
        var sequence = NewSequence();
        sequence.AppendInterval(Math.Max(0f, delay)).AppendCallback(callback);
        sequence.IgnoreTimeScale = ignoreTimeScale;
        return sequence;
    }

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>; returns how many. A null key matches nothing.</summary>
    public int Kill(object? targetOrId, bool complete = false) => ForEachMatch(targetOrId, complete ? TweenAction.KillComplete : TweenAction.Kill);

    public int KillAll(bool complete = false) => ForEachMatch(null, complete ? TweenAction.KillComplete : TweenAction.Kill, all: true);

    public int Pause(object? targetOrId) => ForEachMatch(targetOrId, TweenAction.Pause);

    public int Play(object? targetOrId) => ForEachMatch(targetOrId, TweenAction.Play);

    public int Restart(object? targetOrId) => ForEachMatch(targetOrId, TweenAction.Restart);

    public int Complete(object? targetOrId) => ForEachMatch(targetOrId, TweenAction.Complete);

    public int PauseAll() => ForEachMatch(null, TweenAction.Pause, all: true);

    public int PlayAll() => ForEachMatch(null, TweenAction.Play, all: true);

    /// <summary>True when a live tween has this target or id (with <paramref name="playingOnly"/>, a playing one).</summary>
    public bool IsTweening(object? targetOrId, bool playingOnly = false)
    {
        if (targetOrId is null) return false;
        for (var i = 0; i < _count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && !tween.IsNested && Matches(tween, targetOrId) && (!playingOnly || tween.IsPlaying)) return true;
        }
        return false;
    }

    /// <summary>Live tweens (not inside sequences) that are playing.</summary>
    public int PlayingCount()
    {
        var n = 0;
        for (var i = 0; i < _count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && !tween.IsNested && tween.IsPlaying) n++;
        }
        return n;
    }

    internal void OnTweenKilled() => _needsCompaction = true;

    /// <summary>The elapsed time of the tween stepped inline in slot <paramref name="index"/>.</summary>
    internal double InlineElapsed(int index) => _slots[index].Elapsed;

    /// <summary>Stops stepping slot <paramref name="index"/> inline; answers the elapsed time, which the tween keeps from now on.</summary>
    internal double LeaveInline(int index)
    {
        ref var slot = ref _slots[index];
        slot.Write = InlineWrite.None;
        slot.Writer = null;
        slot.Guard = null;
        return slot.Elapsed;
    }

    internal void OnTweenNested(Tween tween)
    {
        _needsCompaction = true;
        Uncount(tween);
    }

    private Tweener<T> Spawn<T>(TweenGetter<T> getter, TweenSetter<T> setter, T endValue, float duration, TweenInterpolator<T> interpolator) where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        if (!(duration >= 0f) || float.IsInfinity(duration))
        {
            Log.Warning($"Tween duration must be zero or more seconds (got {duration}); using 0.");
            duration = 0f;
        }
        var tweener = TakeFromPool<Tweener<T>>() ?? new Tweener<T>();
        tweener.Setup(getter, setter, endValue, duration, interpolator);
        Register(tweener);
        return tweener;
    }

    private void Register(Tween tween)
    {
        tween.Manager = this;
        tween.Ease = DefaultEase;
        tween.AutoKill = DefaultAutoKill;
        tween.LoopType = DefaultLoopType;
        tween.IsRecyclable = DefaultRecyclable;
        tween.StartPlaying();
        EnsureSlots(_count + 1);
        _tweens[_count] = tween;
        tween.SlotIndex = _count++;
        if (tween is Sequence)
        {
            if (++_sequenceCount > SequenceCapacity) Grow(ref _sequenceCount, "sequences", isSequence: true);
        }
        else if (++_tweenerCount > TweenerCapacity)
        {
            Grow(ref _tweenerCount, "tweeners", isSequence: false);
        }
    }

    private void Grow(ref int count, string kind, bool isSequence)
    {
        var capacity = Math.Max(count, (isSequence ? SequenceCapacity : TweenerCapacity) * 2);
        Log.Warning($"More than {(isSequence ? SequenceCapacity : TweenerCapacity)} live {kind}; tween capacity raised to {capacity}.");
        if (isSequence) SequenceCapacity = capacity;
        else TweenerCapacity = capacity;
        EnsureSlots(TweenerCapacity + SequenceCapacity);
    }

    // Slots may move to new arrays while the update runs (callbacks make tweens): the update reloads them after every
    // call that can run one.
    private void EnsureSlots(int count)
    {
        if (count <= _slots.Length) return;
        var length = Math.Max(count, _slots.Length * 2);
        Array.Resize(ref _tweens, length);
        Array.Resize(ref _slots, length);
    }

    private void Uncount(Tween tween)
    {
        if (tween is Sequence) _sequenceCount--;
        else _tweenerCount--;
    }

    /// <summary>
    /// Advances the tweens of slots <paramref name="start"/> to <paramref name="count"/>; a tween that throws is logged
    /// and killed, and the answer is the index to go on from. One protected region for the whole run keeps the per-tween
    /// cost to the tween.
    /// </summary>
    private int AdvanceFrom(int start, int count, float deltaTime, float unscaledDeltaTime)
    {
        try
        {
            for (var i = start; i < count; i++)
            {
                if (_slots[i].Write != InlineWrite.None && (i = StepInline(i, count, deltaTime, unscaledDeltaTime)) == count) break;
                _current = i;
                AdvanceTween(_tweens[i], i, deltaTime, unscaledDeltaTime);
            }
            return count;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            _tweens[_current].MarkKilled();
            return _current + 1;
        }
    }

    /// <summary>
    /// Steps the slots from <paramref name="i"/> on that are stepped inline and stay within their loop (the tween's own
    /// step, on the copy of its state); answers the first slot that needs its tween, or <paramref name="count"/>.
    /// </summary>
    private int StepInline(int i, int count, float deltaTime, float unscaledDeltaTime)
    {
        // Time scales are never negative, so a slot's step goes back only when the frame's does: the tweens handle that.
        if (!(deltaTime >= 0f) || !(unscaledDeltaTime >= 0f)) return i;
        var slots = _slots;
        for (; i < count; i++)
        {
            ref var slot = ref slots[i];
            if (slot.Write == InlineWrite.None) return i;
            var elapsed = slot.Elapsed + (slot.IgnoreTimeScale ? unscaledDeltaTime : deltaTime) * slot.TimeScale;
            if (!(elapsed < slot.LoopEnd) || slot.Guard is { IsAlive: false }) return i;
            slot.Elapsed = elapsed;
            _current = i;
            var eased = Eased(ref slot, elapsed);
            if (slot.Write == InlineWrite.Position)
            {
                Unsafe.As<Transform>(slot.Writer)!.Position = slot.Start + slot.Change * (slot.Increments + eased);
                continue;
            }
            if (slot.Write is InlineWrite.PositionAxis or InlineWrite.LocalPositionAxis)
            {
                WriteAxis(ref slot, slot.Start.X + slot.Change.X * (slot.Increments + eased));
                continue;
            }
            Write(ref slot, slot.Start + slot.Change * (slot.Increments + eased));
            slots = _slots; // a setter may have made tweens
        }
        return i;
    }

    private void AdvanceTween(Tween tween, int index, float deltaTime, float unscaledDeltaTime)
    {
        if (!tween.IsActive || !tween.IsPlaying || tween.IsNested) return;
        if (tween.IsTargetDestroyed)
        {
            tween.Kill();
            return;
        }
        tween.Advance(tween.IgnoreTimeScale ? unscaledDeltaTime : deltaTime);
        if (tween.HasInlineValues) tween.TryEnterInline(ref _slots[index]);
    }

    // A tweener's render (Tweener<T>.Render) up to the interpolator, from the slot; the callers finish the Vector3 or
    // float interpolator's start + change * (increments + eased).
    private static float Eased(ref TweenSlot slot, double elapsed)
    {
        var t = (float)(elapsed - slot.LoopStart) / slot.Duration;
        if (slot.Backwards) t = 1f - t;
        return slot.Ease == (byte)Ease.Linear ? MathF.Min(MathF.Max(t, 0f), 1f) : EaseFunctions.Evaluate((Ease)slot.Ease, t, slot.Overshoot, slot.Period);
    }

    private static void Write(ref TweenSlot slot, Vector3 value)
    {
        switch (slot.Write)
        {
            case InlineWrite.Position:
                Unsafe.As<Transform>(slot.Writer)!.Position = value;
                break;
            case InlineWrite.LocalPosition:
                Unsafe.As<Transform>(slot.Writer)!.LocalPosition = value;
                break;
            case InlineWrite.LocalScale:
                Unsafe.As<Transform>(slot.Writer)!.LocalScale = value;
                break;
            default:
                Unsafe.As<TweenSetter<Vector3>>(slot.Writer)!(value);
                break;
        }
    }

    // A root's world position is its local position (the world matrix's translation row is copied exactly), so only a
    // child pays for the world matrix and its inverse.
    private static void WriteAxis(ref TweenSlot slot, float value)
    {
        var transform = Unsafe.As<Transform>(slot.Writer)!;
        if (slot.Write == InlineWrite.LocalPositionAxis || transform.Parent == null)
            transform.LocalPosition = WithAxis(transform.LocalPosition, slot.Axis, value);
        else
            transform.Position = WithAxis(transform.Position, slot.Axis, value);
    }

    private static Vector3 WithAxis(Vector3 vector, byte axis, float value) => axis switch
    {
        0 => vector with { X = value },
        1 => vector with { Y = value },
        _ => vector with { Z = value },
    };

    private void Compact()
    {
        _needsCompaction = false;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var tween = _tweens[read];
            if (tween.IsActive && !tween.IsNested)
            {
                if (write != read)
                {
                    _tweens[write] = tween;
                    _slots[write] = _slots[read];
                    tween.SlotIndex = write;
                }
                write++;
                continue;
            }
            if (tween.IsNested) continue; // now driven by its sequence, already uncounted
            Uncount(tween);
            Recycle(tween);
        }
        Array.Clear(_tweens, write, _count - write);
        Array.Clear(_slots, write, _count - write);
        _count = write;
    }

    private void Recycle(Tween tween)
    {
        if (tween is Sequence sequence)
            foreach (var nested in sequence.NestedTweens())
                if (nested.IsRecyclable) ReturnToPool(nested);
        if (tween.IsRecyclable) ReturnToPool(tween);
    }

    private void ReturnToPool(Tween tween)
    {
        tween.ResetForReuse();
        var type = tween.GetType();
        if (!_pools.TryGetValue(type, out var pool)) _pools[type] = pool = new Stack<Tween>();
        pool.Push(tween);
    }

    private T? TakeFromPool<T>() where T : Tween =>
        _pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : null;

    private int ForEachMatch(object? targetOrId, TweenAction action, bool all = false)
    {
        if (targetOrId is null && !all) return 0;
        var n = 0;
        // Callbacks run by these actions may add tweens; those are left alone.
        var count = _count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.IsNested || (!all && !Matches(tween, targetOrId!))) continue;
            n++;
            switch (action)
            {
                case TweenAction.Kill: tween.Kill(); break;
                case TweenAction.KillComplete: tween.Kill(true); break;
                case TweenAction.Pause: tween.Pause(); break;
                case TweenAction.Play: tween.Play(); break;
                case TweenAction.Restart: tween.Restart(); break;
                case TweenAction.Complete: tween.Complete(); break;
            }
        }
        return n;
    }

    // Targets match by identity (a destroyed node still identifies its tweens); ids by equality.
    private static bool Matches(Tween tween, object key) =>
        ReferenceEquals(tween.Target, key) || (tween.Id != null && tween.Id.Equals(key));

    private static TweenInterpolator<T> InterpolatorOf<T>() where T : struct =>
        DefaultInterpolator<T>.Instance ?? throw new NotSupportedException($"No tween interpolator for values of type {typeof(T).Name}.");

    private enum TweenAction
    {
        Kill,
        KillComplete,
        Pause,
        Play,
        Restart,
        Complete,
    }

    private static class DefaultInterpolator<T> where T : struct
    {
        public static readonly TweenInterpolator<T>? Instance = (TweenInterpolator<T>?)(object?)(typeof(T) switch
        {
            var t when t == typeof(float) => (object)FloatInterpolator.Instance,
            var t when t == typeof(Vector2) => (object)Vector2Interpolator.Instance,
            var t when t == typeof(Vector3) => (object)Vector3Interpolator.Instance,
            var t when t == typeof(Vector4) => (object)Vector4Interpolator.Instance,
            var t when t == typeof(Color) => (object)ColorInterpolator.Instance,
            _ => null,
        });
    }
}
