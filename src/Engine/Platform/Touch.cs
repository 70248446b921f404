using System.Numerics;

namespace Engine.Platform;

/// <summary>One finger this frame; positions in screen pixels, origin bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount = 1);
