namespace Engine.Animation;

/// <summary>A curve key: a value at a time with the slopes in and out of it (infinite slope holds the value).</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
