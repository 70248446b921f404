using Engine.Core;
using Engine.Graphics;
using Engine.Serialization;

namespace GameSpace;

/// <summary>
/// Drives one float parameter of the node's image's drawn material by MaxValue / (Speed × 60) a frame: once up to
/// the maximum, or up and down between the bounds without end. A zero speed jumps to the maximum and stays there.
/// </summary>
public sealed class ShaderLoop : Behaviour
{
    public UGF_Image? m_Image;
    [Serialized] public string ShaderParameter = string.Empty;
    [Serialized] public bool isLoop = true;
    [Serialized] public float Speed = 1f;
    [Serialized] public float MinValue;
    [Serialized] public float MaxValue;
    public float CurValue;
    [Serialized] public bool isAdd = true;

    /// <summary>The material the loop drives: the image's drawn material, in every phase.</summary>
    public Material? m_Material => m_Image?.Material;

    protected override void Start()
    {
        m_Image = GetComponent<UGF_Image>();
        CurValue = MinValue;
    }

    protected override void Update()
    {
        if (m_Image is null) return;
        var step = Speed > 0f ? MaxValue / (Speed * 60f) : 0f;
        if (step <= 0f)
        {
            if (CurValue == MaxValue) return;
            CurValue = MaxValue;
        }
        else if (!isLoop)
        {
            if (CurValue > MaxValue) return;
            CurValue += step;
        }
        else if (isAdd)
        {
            CurValue += step;
            if (CurValue > MaxValue) isAdd = false;
        }
        else
        {
            CurValue -= step;
            if (CurValue < MinValue) isAdd = true;
        }
        m_Material?.SetFloat(ShaderParameter, CurValue);
    }
}
