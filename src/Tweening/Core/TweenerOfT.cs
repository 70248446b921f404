using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Tweening.Interpolation;

namespace Tweening;

/// <summary>
/// Tweens a value of type <typeparamref name="T"/> from what the getter reads when the tween starts to an end value,
/// writing each frame's value through the setter. How values are combined is the job of the tweener's interpolator.
/// </summary>
public sealed class Tweener<T> : Tweener where T : struct
{
    internal Tweener()
    {
    }

    internal TweenGetter<T> Getter { get; private set; } = null!;

    internal TweenSetter<T> Setter { get; private set; } = null!;

    internal TweenInterpolator<T> Interpolator { get; private set; } = null!;

    /// <summary>The end value as given (an offset when relative).</summary>
    internal T EndValueSetting { get; set; }

    internal bool HasFromValue { get; private set; }

    internal T FromValue { get; private set; }

    /// <summary>Whether <see cref="FromValue"/> is an offset from the current value.</summary>
    internal bool FromValueIsRelative { get; private set; }

    internal ref TweenerOptions Options => ref (_options ??= new()).Value;

    // Kept apart (and kept with a pooled tween): most tweens need none, and the fields every frame reads stay close.
    private OptionsBox? _options;

    // The transform property the setter writes, when it is one the manager can write itself.
    private Transform? _writtenTransform;
    private InlineWrite _transformWrite;
    private byte _writtenAxis;

    /// <summary>The value at the start of the first loop (known once the tween has started).</summary>
    public T StartValue { get; internal set; }

    /// <summary>The value at the end of the first loop (known once the tween has started).</summary>
    public T EndValue { get; internal set; }

    /// <summary>End minus start, as the interpolator measures it.</summary>
    public T ChangeValue { get; internal set; }

    internal void Setup(TweenGetter<T> getter, TweenSetter<T> setter, T endValue, float duration, TweenInterpolator<T> interpolator)
    {
        Getter = getter;
        Setter = setter;
        EndValueSetting = endValue;
        Duration = duration;
        Interpolator = interpolator;
        HasInlineValues = typeof(T) == typeof(Vector3) && ReferenceEquals(interpolator, Vector3Interpolator.Instance);
    }

    /// <summary>
    /// Plays backwards: from the end value (an offset from the current value when <paramref name="isRelative"/>) to the
    /// value the property has now. The property jumps to the from value at once.
    /// </summary>
    public Tweener<T> From(bool isRelative = false)
    {
        if (!CanChangeStart()) return this;
        IsFrom = true;
        IsRelative |= isRelative;
        StartFromNow();
        return this;
    }

    /// <summary>Plays from <paramref name="fromValue"/> (an offset from the current value when <paramref name="isRelative"/>) to the end value.</summary>
    public Tweener<T> From(T fromValue, bool setImmediately = true, bool isRelative = false)
    {
        if (!CanChangeStart()) return this;
        IsFrom = true;
        HasFromValue = true;
        FromValue = fromValue;
        FromValueIsRelative = isRelative;
        if (setImmediately) StartFromNow();
        return this;
    }

    /// <summary>Declares that the setter writes <paramref name="write"/> of <paramref name="transform"/>, so the manager may write it directly.</summary>
    internal Tweener<T> Writes(Transform transform, InlineWrite write)
    {
        _writtenTransform = transform;
        _transformWrite = write;
        return this;
    }

    /// <summary>Declares that the setter writes axis <paramref name="axis"/> (0-2) of <paramref name="write"/> of <paramref name="transform"/>.</summary>
    internal Tweener<T> Writes(Transform transform, InlineWrite write, byte axis)
    {
        _writtenAxis = axis;
        HasInlineValues = typeof(T) == typeof(float) && ReferenceEquals(Interpolator, FloatInterpolator.Instance);
        return Writes(transform, write);
    }

    private protected override void Initialize() => Interpolator.Setup(this);

    private protected override InlineWrite InlineValues(ref TweenSlot slot)
    {
        var start = StartValue;
        var change = ChangeValue;
        if (typeof(T) == typeof(float))
        {
            slot.Start = new Vector3(Unsafe.As<T, float>(ref start), 0f, 0f);
            slot.Change = new Vector3(Unsafe.As<T, float>(ref change), 0f, 0f);
            slot.Axis = _writtenAxis;
            slot.Writer = _writtenTransform;
            return _transformWrite;
        }
        slot.Start = Unsafe.As<T, Vector3>(ref start);
        slot.Change = Unsafe.As<T, Vector3>(ref change);
        if (_writtenTransform != null)
        {
            slot.Writer = _writtenTransform;
            return _transformWrite;
        }
        slot.Writer = Setter;
        return InlineWrite.Setter;
    }

    private protected override void Render(float loopPosition, int loopIndex, bool callbacks)
    {
        var t = Duration > 0f ? loopPosition / Duration : 1f;
        if (LoopType == LoopType.Yoyo && (loopIndex & 1) == 1) t = 1f - t;
        // Linear (paths, punches, shakes, and many UI tweens) skips the call into the curve table.
        var eased = Ease == Ease.Linear ? Math.Clamp(t, 0f, 1f) : EaseFunctions.Evaluate(Ease, t, EaseOvershootOrAmplitude, EasePeriod, EaseCurve);
        var increments = LoopType == LoopType.Incremental ? loopIndex : 0;
        var interpolator = Interpolator;
        Setter(interpolator.Evaluate(this, eased, increments));
        if (interpolator.HasAfterRender) interpolator.AfterRender(this, eased);
    }

    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        Getter = null!;
        Setter = null!;
        Interpolator = null!;
        HasInlineValues = false;
        _writtenTransform = null;
        _transformWrite = InlineWrite.None;
        _writtenAxis = 0;
        EndValueSetting = default;
        HasFromValue = false;
        FromValue = default;
        FromValueIsRelative = false;
        if (_options != null) _options.Value = default;
        StartValue = EndValue = ChangeValue = default;
        IsFrom = false;
    }

    private bool CanChangeStart()
    {
        if (!IsInitialized) return true;
        Engine.Logging.Log.Warning("From() has no effect on a tween that has already started.");
        return false;
    }

    private void StartFromNow()
    {
        EnsureInitialized();
        Setter(Interpolator.Evaluate(this, 0f, 0));
    }

    private sealed class OptionsBox
    {
        public TweenerOptions Value;
    }
}
