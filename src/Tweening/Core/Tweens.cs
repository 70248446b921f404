/*
 * Forwards calls to the TweenManager that is current when they are made, so callers can start and
 * control tweens without holding a manager. No state is kept here: arguments go on unchanged and
 * the manager's result comes straight back. The creating methods take a getter and setter for the
 * property and return a Tweener or Sequence, while the control methods select tweens by target or
 * id, or act on the whole manager.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Tweening;

/// <summary>Making and controlling tweens in the current world (see <see cref="TweenManager"/>).</summary>
public static class Tweens
{
    /// <summary>
    /// Read afresh on each access and not cached, so after TweenManager.Current changes the next
    /// call here goes to the new manager.
    /// </summary>
    public static TweenManager Manager => TweenManager.Current;

    /// <summary>
    /// The value type of the getter, setter and end value picks the overload; the duration is a
    /// float in each.
    /// </summary>
    public static Tweener<float> To(TweenGetter<float> getter, TweenSetter<float> setter, float endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(TweenGetter<Vector2> getter, TweenSetter<Vector2> setter, Vector2 endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3 endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    public static Tweener<Vector4> To(TweenGetter<Vector4> getter, TweenSetter<Vector4> setter, Vector4 endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    /// <summary>
    /// Takes a whole end colour, alpha included. To leave the other channels to other code while
    /// fading, use ToAlpha, whose interpolator reads the colour again each frame.
    /// </summary>
    public static Tweener<Color> To(TweenGetter<Color> getter, TweenSetter<Color> setter, Color endValue, float duration) =>
        Manager.To(getter, setter, endValue, duration);

    /// <inheritdoc cref="TweenManager.ToAlpha"/>
    public static Tweener<Color> ToAlpha(TweenGetter<Color> getter, TweenSetter<Color> setter, float endAlpha, float duration) =>
        Manager.ToAlpha(getter, setter, endAlpha, duration);

    /// <inheritdoc cref="TweenManager.ToRotation"/>
    public static Tweener<Quaternion> ToRotation(TweenGetter<Quaternion> getter, TweenSetter<Quaternion> setter, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Manager.ToRotation(getter, setter, endEuler, duration, mode);

    /// <inheritdoc cref="TweenManager.ToPath"/>
    public static Tweener<Vector3> ToPath(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3[] waypoints, float duration,
        PathType pathType = PathType.Linear, PathMode pathMode = PathMode.Full3D, int resolution = 10) =>
        Manager.ToPath(getter, setter, waypoints, duration, pathType, pathMode, resolution);

    /// <summary>
    /// The punch is an offset from the start value, not an end position, as the wave fades to
    /// nothing by the end. Elasticity scales only the swings past the start on the far side: 0
    /// removes them, 1 keeps them whole.
    /// </summary>
    public static Tweener<Vector3> Punch(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Manager.Punch(getter, setter, punch, duration, vibrato, elasticity);

    /// <summary>
    /// Duration comes before strength here, unlike the order in Punch. Vibrato is a rate per
    /// second, so 10 over 0.5 seconds makes 5 shakes.
    /// </summary>
    public static Tweener<Vector3> Shake(TweenGetter<Vector3> getter, TweenSetter<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Manager.Shake(getter, setter, duration, strength, vibrato, randomness, fadeOut);

    public static Sequence NewSequence() => Manager.NewSequence();

    /// <inheritdoc cref="TweenManager.DelayedCall"/>
    public static Sequence DelayedCall(float delay, TweenCallback callback, bool ignoreTimeScale = false) =>
        Manager.DelayedCall(delay, callback, ignoreTimeScale);

    /// <inheritdoc cref="TweenManager.Kill"/>
    public static int Kill(object? targetOrId, bool complete = false) => Manager.Kill(targetOrId, complete);

    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    /// <summary>
    /// A null argument is passed on unchecked, as in the other methods that take a target or id;
    /// the manager decides what it matches.
    /// </summary>
    public static int Pause(object? targetOrId) => Manager.Pause(targetOrId);

    public static int PauseAll() => Manager.PauseAll();

    public static int Play(object? targetOrId) => Manager.Play(targetOrId);

    public static int Restart(object? targetOrId) => Manager.Restart(targetOrId);

    public static int Complete(object? targetOrId) => Manager.Complete(targetOrId);

    public static bool IsTweening(object? targetOrId, bool playingOnly = false) => Manager.IsTweening(targetOrId, playingOnly);

    /// <inheritdoc cref="TweenManager.SetCapacity"/>
    public static void SetCapacity(int tweeners, int sequences) => Manager.SetCapacity(tweeners, sequences);
}
