using Engine.Mathematics;
using Engine.Renderers;

namespace Tweening;

/// <summary>Tweens of a sprite renderer's colour; the renderer is each tween's target.</summary>
public static class SpriteRendererTweenExtensions
{
    public static Tweener<Color> TweenColor(this SpriteRenderer renderer, Color endValue, float duration) =>
        Tweens.To(() => renderer.Color, c => renderer.Color = c, endValue, duration).SetTarget(renderer);

    public static Tweener<Color> TweenFade(this SpriteRenderer renderer, float endAlpha, float duration) =>
        Tweens.ToAlpha(() => renderer.Color, c => renderer.Color = c, endAlpha, duration).SetTarget(renderer);
}
