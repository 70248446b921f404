using System.Numerics;
using Engine.Core;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>Sets the scale factor of the root canvas on its node from the screen size.</summary>
public sealed class CanvasScaler : Behaviour
{
    [Serialized]
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    [Serialized]
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 matches the width, 1 the height, values between blend the two (logarithmically).</summary>
    [Serialized]
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Scale of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    [Serialized]
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>Sprite pixels per canvas unit at the reference resolution; given to the canvas.</summary>
    [Serialized]
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The scale for a screen of the given size.</summary>
    public float ComputeScale(Vector2 screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0)
            return ScaleFactor > 0 ? ScaleFactor : 1f;
        if (screen.X <= 0 || screen.Y <= 0) return 1f;
        var match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log2(screen.X / ReferenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
