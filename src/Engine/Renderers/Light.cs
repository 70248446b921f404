using Engine.Core;
using Engine.Mathematics;

namespace Engine.Renderers;

/// <summary>A light as data for the back end's shaders; headless drawing is unlit.</summary>
public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle in degrees (spot lights).</summary>
    public float SpotAngle { get; set; } = 30f;

    public int CullingMask { get; set; } = -1;
}
