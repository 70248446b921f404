/*
 * Start gives the node's Image a material of its own and passes each parameter to Drive, which
 * writes the start value once and leaves later writes of a looping parameter to an endless tween.
 * The tweens and the material stay in fields so that OnDestroy can end and release them.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Serialization;
using Engine.UI;
using Tweening;

namespace GameSpace;

/// <summary>
/// Brightness, saturation and contrast of the node's image on "Custom/ColorAdjustEffect", each optionally swinging
/// back and forth between its bounds without end. A looping parameter of zero duration holds its maximum.
/// </summary>
public sealed class ColorAdjust : Behaviour
{
    public const string ShaderName = "Custom/ColorAdjustEffect";

    private readonly List<Tween> _tweens = new();
    private Material? _material;

    [Serialized] public ColorAdjustShaderData Brightness = new();
    [Serialized] public ColorAdjustShaderData Saturation = new();
    [Serialized] public ColorAdjustShaderData Contrast = new();
    public Graphic? maskableGraphic;

    protected override void Start()
    {
        maskableGraphic = GetComponent<Graphic>();
        // With any other Graphic no material or tween is made, and OnDestroy returns early.
        if (maskableGraphic is not Image image) return;
        _material = new Material(Shader.Find(ShaderName));
        image.Material = _material;
        Drive("_Brightness", Brightness);
        Drive("_Saturation", Saturation);
        Drive("_Contrast", Contrast);
    }

    protected override void OnDestroy()
    {
        // The tweens never finish by themselves and write to the material, so they end before it
        // is destroyed.
        foreach (var tween in _tweens) tween.Kill();
        _tweens.Clear();
        if (_material is null) return;
        // A material that other code has assigned since then is left in place.
        if (maskableGraphic is { IsAlive: true } graphic && ReferenceEquals(graphic.Material, _material)) graphic.Material = null;
        Destroy(_material);
    }

    private void Drive(string parameter, ColorAdjustShaderData data)
    {
        var material = _material!;
        material.SetFloat(parameter, data.CurValue);
        if (!data.IsLoopChange) return;
        if (data.Duration <= 0f)
        {
            material.SetFloat(parameter, data.MaxValue);
            return;
        }
        // Bounds 0 and 1 with Duration 2 give a full swing of 4.
        var tween = TweenTool.DoNumber(data.MinValue, data.MaxValue, data.Duration, 1, v => material.SetFloat(parameter, v));
        tween.SetLoops(-1, LoopType.Yoyo);
        _tweens.Add(tween);
    }
}
