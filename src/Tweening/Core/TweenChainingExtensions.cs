using Engine.Animation;
using Engine.Logging;

namespace Tweening;

/// <summary>Chainable settings of tweens. Settings that shape timing (delay, loops) are read when the tween starts or is placed in a sequence.</summary>
public static class TweenChainingExtensions
{
    /// <summary>Sets the ease; <see cref="Ease.Unset"/> and unknown values take the manager's default ease.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        if (!EaseFunctions.IsDefined(ease))
            Log.Warning($"Unknown ease {(int)ease}; using the default ease.");
        tween.Ease = !EaseFunctions.IsDefined(ease) || ease == Ease.Unset ? tween.Manager?.DefaultEase ?? Ease.OutQuad : ease;
        tween.EaseOvershootOrAmplitude = float.NaN;
        tween.EasePeriod = float.NaN;
        return tween;
    }

    /// <summary>Sets the ease with the overshoot of the back eases (or the number of flashes of the flash eases).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.SetEase(ease);
        tween.EaseOvershootOrAmplitude = overshoot;
        return tween;
    }

    /// <summary>Sets the ease with the amplitude and period of the elastic eases.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude, float period) where T : Tween
    {
        tween.SetEase(ease);
        tween.EaseOvershootOrAmplitude = amplitude;
        tween.EasePeriod = period;
        return tween;
    }

    /// <summary>Eases by a curve whose time and value run from 0 to 1.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.Ease = Ease.Custom;
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>Sets the number of loops (-1 or less: forever; 0 counts as 1) and optionally how they repeat.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType? loopType = null) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        if (loopType.HasValue) tween.LoopType = loopType.Value;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float delay) where T : Tween
    {
        tween.Delay = delay > 0f && float.IsFinite(delay) ? delay : 0f;
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Runs the tween on real time, unaffected by the world's time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>Makes the end value an offset from the start value (a "by" tween).</summary>
    public static T SetRelative<T>(this T tween, bool isRelative = true) where T : Tween
    {
        if (tween.IsInitialized) Log.Warning("SetRelative has no effect on a tween that has already started.");
        else tween.IsRelative = isRelative;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Lets the manager reuse this tween object once it is killed (do not keep the handle past that).</summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable = true) where T : Tween
    {
        tween.IsRecyclable = recyclable;
        return tween;
    }

    public static T SetTimeScale<T>(this T tween, float timeScale) where T : Tween
    {
        tween.TimeScale = timeScale;
        return tween;
    }

    /// <summary>For a path tween: aims the target along the path, <paramref name="lookAhead"/> (fraction of the path) ahead.</summary>
    public static Tweener<System.Numerics.Vector3> SetLookAt(this Tweener<System.Numerics.Vector3> tween, float lookAhead = 0.01f)
    {
        if (tween.Options.Path is { } path) path.LookAhead = Math.Clamp(lookAhead, 0.0001f, 0.9999f);
        else Log.Warning("SetLookAt applies to path tweens only.");
        return tween;
    }

    public static T OnStart<T>(this T tween, TweenCallback? callback) where T : Tween
    {
        tween.OnStartCallback = callback;
        return tween;
    }

    public static T OnPlay<T>(this T tween, TweenCallback? callback) where T : Tween
    {
        tween.OnPlayCallback = callback;
        return tween;
    }

    public static T OnPause<T>(this T tween, TweenCallback? callback) where T : Tween
    {
        tween.OnPauseCallback = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, TweenCallback? callback) where T : Tween
    {
        tween.OnUpdateCallback = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, TweenCallback? callback) where T : Tween
    {
        tween.OnStepCompleteCallback = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, TweenCallback? callback) where T : Tween
    {
        tween.OnCompleteCallback = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, TweenCallback? callback) where T : Tween
    {
        tween.OnKillCallback = callback;
        return tween;
    }
}
