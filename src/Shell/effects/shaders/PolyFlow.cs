using Engine.Core;
using Engine.Serialization;

namespace GameSpace;

/// <summary>
/// A one-way rising flow level ("Vector1_30D29D1B") of the node's image: from the minimum up to the maximum by
/// MaxFlowValue / (Time × 60) a frame, then held; a zero time jumps to the maximum.
/// </summary>
public sealed class PolyFlow : Behaviour
{
    public const string FlowParameter = "Vector1_30D29D1B";

    public UGF_Image? m_Image;
    [Serialized] public float Time = 1f;
    [Serialized] public float Speed = 1f;
    [Serialized] public float MaxFlowValue = 1f;
    [Serialized] public float MinFlowValue;
    public float FloawValue;

    protected override void Start()
    {
        m_Image = GetComponent<UGF_Image>();
        FloawValue = MinFlowValue;
    }

    protected override void Update()
    {
        if (FloawValue >= MaxFlowValue) return;
        Speed = Time > 0f ? MaxFlowValue / (Time * 60f) : 0f;
        FloawValue = Speed > 0f ? Math.Min(FloawValue + Speed, MaxFlowValue) : MaxFlowValue;
        m_Image?.Material?.SetFloat(FlowParameter, FloawValue);
    }
}
