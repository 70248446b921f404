/*
 * Builds tweens over a RectTransform's anchored position and size delta from getter and setter
 * lambdas, then sets the rect as target. The Vector2 versions assign the whole value, while the
 * axis versions replace one component.
 */
using System.Numerics;
using Engine.Core;

namespace Tweening;

/// <summary>Tweens of a UI rect's anchored position and size delta; the rect is each tween's target.</summary>
public static class RectTransformTweenExtensions
{
    public static Tweener<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration).SetTarget(rect);

    /// <summary>
    /// Reads the position again at each write and replaces only X, so a Y tween can run on the same
    /// rect.
    /// </summary>
    public static Tweener<float> TweenAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, endValue, duration).SetTarget(rect);

    public static Tweener<float> TweenAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, endValue, duration).SetTarget(rect);

    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, endValue, duration).SetTarget(rect);
}
