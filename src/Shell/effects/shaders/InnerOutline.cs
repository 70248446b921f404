using Engine.Core;
using Engine.Serialization;

namespace GameSpace;

/// <summary>
/// An inner-outline glow of the node's image on the effect shader: the outline's thickness and alpha come from the
/// material, and with <see cref="GlowIsLoop"/> "_InnerOutlineGlow" swings between its bounds by
/// MaxGlowValue / (GlowLoopTime × 60) a frame. A zero loop time holds the glow at its maximum.
/// </summary>
public sealed class InnerOutline : Behaviour
{
    public const string ThicknessParameter = "_InnerOutlineThickness";
    public const string AlphaParameter = "_InnerOutlineAlpha";
    public const string GlowParameter = "_InnerOutlineGlow";

    public UGF_Image? m_Image;
    public float InnerOutlineThickness;
    public float InnerOutlineAlpha;
    [Serialized] public float InnerOutlineGlow = 1f;
    [Serialized] public bool GlowIsLoop;
    [Serialized] public float GlowLoopTime;
    [Serialized] public float MaxGlowValue;
    [Serialized] public float MinGlowValue;
    public float GlowLoopSpeed;
    [Serialized] public bool AddGlow = true;

    protected override void Start()
    {
        m_Image = GetComponent<UGF_Image>();
        if (m_Image?.Material is { } material)
        {
            // Parameters the material does not set keep the values given here (the shader's defaults are not readable).
            if (material.HasProperty(ThicknessParameter)) InnerOutlineThickness = material.GetFloat(ThicknessParameter);
            if (material.HasProperty(AlphaParameter)) InnerOutlineAlpha = material.GetFloat(AlphaParameter);
            if (material.HasProperty(GlowParameter)) InnerOutlineGlow = material.GetFloat(GlowParameter);
        }
        if (GlowIsLoop) GlowLoopSpeed = StepSpeed;
    }

    protected override void Update()
    {
        if (!GlowIsLoop) return;
        GlowLoopSpeed = StepSpeed;
        if (GlowLoopSpeed <= 0f)
            InnerOutlineGlow = MaxGlowValue;
        else if (AddGlow)
        {
            InnerOutlineGlow += GlowLoopSpeed;
            if (InnerOutlineGlow > MaxGlowValue) AddGlow = false;
        }
        else
        {
            InnerOutlineGlow -= GlowLoopSpeed;
            if (InnerOutlineGlow < MinGlowValue) AddGlow = true;
        }
        m_Image?.Material?.SetFloat(GlowParameter, InnerOutlineGlow);
    }

    /// <summary>The change per frame; 0 for a zero (or negative) loop time, which holds the maximum.</summary>
    private float StepSpeed => GlowLoopTime > 0f ? MaxGlowValue / (GlowLoopTime * 60f) : 0f;
}
