/*
 * Builds tweens that drive a Transform through a pair of lambdas, one reading the current value
 * and one assigning the new one. Plain moves, turns and scales go through Tweens.To or ToRotation,
 * paths through the manager's ToPath, and punches and shakes through Tweens.Punch and
 * Tweens.Shake. The move tweens and the whole-scale tween also call Writes to name the property
 * their setter assigns. The chains end with SetTarget, which ties the tween to the transform for
 * by-target calls such as KillTweens.
 */
using System.Numerics;
using Engine.Core;

namespace Tweening;

/// <summary>Tweens of a transform's position, rotation and scale; the transform is each tween's target.</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// Writes names the same transform and property that the setter lambda assigns. The two
    /// describe one write, so change them together: a setter on LocalPosition must go with
    /// InlineWrite.LocalPosition.
    /// </summary>
    public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, endValue, duration).Writes(transform, InlineWrite.Position).SetTarget(transform);

    /// <summary>
    /// Copies the current world position with a new X: from (1, 2, 3), writing 5 gives (5, 2, 3).
    /// The position is read afresh at each write, so changes made to y and z in the meantime
    /// survive. The last Writes argument is the axis index, 0 for x.
    /// </summary>
    public static Tweener<float> TweenMoveX(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, endValue, duration).Writes(transform, InlineWrite.PositionAxis, 0).SetTarget(transform);

    /// <summary>
    /// Axis index 1 must match the Y that the lambdas read and replace.
    /// </summary>
    public static Tweener<float> TweenMoveY(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, endValue, duration).Writes(transform, InlineWrite.PositionAxis, 1).SetTarget(transform);

    /// <summary>
    /// Axis index 2 must match the Z that the lambdas read and replace.
    /// </summary>
    public static Tweener<float> TweenMoveZ(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.Position.Z, z => transform.Position = transform.Position with { Z = z }, endValue, duration).Writes(transform, InlineWrite.PositionAxis, 2).SetTarget(transform);

    /// <summary>
    /// Assigns all three components at each write, so a single-axis local move running on the same
    /// transform would compete with it. Combine the axis versions with each other instead.
    /// </summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).Writes(transform, InlineWrite.LocalPosition).SetTarget(transform);

    /// <summary>
    /// Works like TweenMoveX but in the parent's space, hence LocalPositionAxis rather than
    /// PositionAxis.
    /// </summary>
    public static Tweener<float> TweenLocalMoveX(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, endValue, duration).Writes(transform, InlineWrite.LocalPositionAxis, 0).SetTarget(transform);

    /// <summary>
    /// Axis 1 pairs with Y, and x and z keep whatever they hold at the time of the write.
    /// </summary>
    public static Tweener<float> TweenLocalMoveY(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, endValue, duration).Writes(transform, InlineWrite.LocalPositionAxis, 1).SetTarget(transform);

    /// <summary>
    /// Axis 2 pairs with Z, and x and y keep whatever they hold at the time of the write.
    /// </summary>
    public static Tweener<float> TweenLocalMoveZ(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.LocalPosition.Z, z => transform.LocalPosition = transform.LocalPosition with { Z = z }, endValue, duration).Writes(transform, InlineWrite.LocalPositionAxis, 2).SetTarget(transform);

    /// <summary>Turns the world rotation to <paramref name="endEuler"/> degrees.</summary>
    public static Tweener<Quaternion> TweenRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tweens.ToRotation(() => transform.Rotation, q => transform.Rotation = q, endEuler, duration, mode).SetTarget(transform);

    /// <summary>
    /// The end is given as Euler angles in degrees relative to the parent, while the getter and
    /// setter exchange quaternions, so this goes through ToRotation rather than To.
    /// </summary>
    public static Tweener<Quaternion> TweenLocalRotate(this Transform transform, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tweens.ToRotation(() => transform.LocalRotation, q => transform.LocalRotation = q, endEuler, duration, mode).SetTarget(transform);

    /// <summary>
    /// Assigns the whole local scale at each write, so it competes with the single-axis scale
    /// tweens on the same transform.
    /// </summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).Writes(transform, InlineWrite.LocalScale).SetTarget(transform);

    /// <summary>
    /// Uses one number for all three axes: 2 becomes the end value (2, 2, 2).
    /// </summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue), duration);

    /// <summary>
    /// Replaces only X in a fresh copy of the scale, so it can run beside the Y and Z versions with
    /// different durations. There is no Writes call in this chain, so the setter lambda alone says
    /// what is written.
    /// </summary>
    public static Tweener<float> TweenScaleX(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.LocalScale.X, x => transform.LocalScale = transform.LocalScale with { X = x }, endValue, duration).SetTarget(transform);

    /// <summary>
    /// From scale (1, 1, 1), writing 3 gives (1, 3, 1).
    /// </summary>
    public static Tweener<float> TweenScaleY(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.LocalScale.Y, y => transform.LocalScale = transform.LocalScale with { Y = y }, endValue, duration).SetTarget(transform);

    /// <summary>
    /// From scale (1, 1, 1), writing 0.5 gives (1, 1, 0.5).
    /// </summary>
    public static Tweener<float> TweenScaleZ(this Transform transform, float endValue, float duration) =>
        Tweens.To(() => transform.LocalScale.Z, z => transform.LocalScale = transform.LocalScale with { Z = z }, endValue, duration).SetTarget(transform);

    /// <summary>Moves the world position from where it is when the tween starts through <paramref name="waypoints"/>.</summary>
    public static Tweener<Vector3> TweenPath(this Transform transform, Vector3[] waypoints, float duration,
        PathType pathType = PathType.Linear, PathMode pathMode = PathMode.Full3D, int resolution = 10) =>
        Tweens.Manager.ToPath(() => transform.Position, v => transform.Position = v, waypoints, duration, pathType, pathMode, resolution).SetTarget(transform);

    /// <summary>
    /// The waypoints are in the parent's space, and localSpace: true must go with the LocalPosition
    /// lambdas so that orientation is worked out in that same space. The start position is not part
    /// of the waypoints, because TweenPath puts it in front of them. Resolution is the number of
    /// length samples per segment: three waypoints on a Catmull-Rom path at 10 give 31 samples,
    /// while a linear path takes one per segment whatever the value.
    /// </summary>
    public static Tweener<Vector3> TweenLocalPath(this Transform transform, Vector3[] waypoints, float duration,
        PathType pathType = PathType.Linear, PathMode pathMode = PathMode.Full3D, int resolution = 10) =>
        Tweens.Manager.ToPath(() => transform.LocalPosition, v => transform.LocalPosition = v, waypoints, duration, pathType, pathMode, resolution, localSpace: true)
            .SetTarget(transform);

    /// <summary>Swings the local position by <paramref name="punch"/> and back, <paramref name="vibrato"/> times, ending where it began.</summary>
    public static Tweener<Vector3> TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>
    /// The punch is an offset from the current scale, not a size to reach: 0.2 on a scale of 1
    /// swings about 1 and ends at 1, not at 1.2.
    /// </summary>
    public static Tweener<Vector3> TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Swings the local Euler angles by <paramref name="punch"/> degrees and back.</summary>
    public static Tweener<Vector3> TweenPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Punch(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Shakes the local position within <paramref name="strength"/> on each axis, ending where it began.</summary>
    public static Tweener<Vector3> TweenShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(transform);

    /// <summary>
    /// Spreads one strength over x and y and leaves z at 0, so the default of 1 becomes (1, 1, 0).
    /// Pass a Vector3 to shake in depth too.
    /// </summary>
    public static Tweener<Vector3> TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        transform.TweenShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>
    /// Strength is required here and has no single-number overload, so a uniform shake needs three
    /// equal components.
    /// </summary>
    public static Tweener<Vector3> TweenShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => transform.LocalScale, v => transform.LocalScale = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(transform);

    /// <summary>Shakes the local Euler angles within <paramref name="strength"/> degrees.</summary>
    public static Tweener<Vector3> TweenShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tweens.Shake(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(transform);
}
