/*
 * Builds tweens that read and write a UI object's alpha, colour or value through lambdas, with
 * that object set as target.
 */
using Engine.Mathematics;
using Engine.UI;

namespace Tweening;

/// <summary>Tweens of UI groups, graphics and sliders; the UI object is each tween's target.</summary>
public static class UITweenExtensions
{
    /// <summary>
    /// A group's alpha is a plain float, so To is enough; a Graphic keeps its alpha inside a Color
    /// and goes through ToAlpha.
    /// </summary>
    public static Tweener<float> TweenFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration).SetTarget(group);

    public static Tweener<Color> TweenColor(this Graphic graphic, Color endValue, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, endValue, duration).SetTarget(graphic);

    public static Tweener<Color> TweenFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.ToAlpha(() => graphic.Color, c => graphic.Color = c, endAlpha, duration).SetTarget(graphic);

    public static Tweener<float> TweenValue(this Slider slider, float endValue, float duration) =>
        Tweens.To(() => slider.Value, v => slider.Value = v, endValue, duration).SetTarget(slider);
}
