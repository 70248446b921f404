using Engine.Serialization;

namespace GameSpace;

/// <summary>One parameter of a <see cref="ColorAdjust"/>: its start value and, when looping, its tween's bounds and duration.</summary>
public sealed class ColorAdjustShaderData
{
    [Serialized] public bool IsLoopChange;
    [Serialized] public float Duration;
    [Serialized] public float CurValue = 1f;
    [Serialized] public float MaxValue = 1f;
    [Serialized] public float MinValue;
}
