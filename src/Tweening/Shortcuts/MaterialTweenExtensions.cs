/*
 * Builds tweens whose getter and setter lambdas read and write one named material parameter, then
 * sets the material as target so that by-target calls such as KillTweens can find them. The colour
 * overloads without a property name forward to those that take one, passing the default name.
 */
using Engine.Mathematics;
using Engine.Graphics;

namespace Tweening;

/// <summary>Tweens of material parameters; the material is each tween's target.</summary>
public static class MaterialTweenExtensions
{
    public const string DefaultColorProperty = "_Color";

    public static Tweener<float> TweenFloat(this Material material, float endValue, string property, float duration) =>
        Tweens.To(() => material.GetFloat(property), v => material.SetFloat(property, v), endValue, duration).SetTarget(material);

    public static Tweener<Color> TweenColor(this Material material, Color endValue, float duration) =>
        material.TweenColor(endValue, DefaultColorProperty, duration);

    public static Tweener<Color> TweenColor(this Material material, Color endValue, string property, float duration) =>
        Tweens.To(() => material.GetColor(property), c => material.SetColor(property, c), endValue, duration).SetTarget(material);

    public static Tweener<Color> TweenFade(this Material material, float endAlpha, float duration) =>
        material.TweenFade(endAlpha, DefaultColorProperty, duration);

    /// <summary>
    /// The end value is a lone alpha, yet the getter and setter exchange the whole colour.
    /// </summary>
    public static Tweener<Color> TweenFade(this Material material, float endAlpha, string property, float duration) =>
        Tweens.ToAlpha(() => material.GetColor(property), c => material.SetColor(property, c), endAlpha, duration).SetTarget(material);
}
