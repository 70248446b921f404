using Engine.Core;

namespace Engine.Animation;

/// <summary>A reference (a sprite, say) that takes effect at a time and holds until the next key.</summary>
public readonly record struct ObjectKeyframe(float Time, EngineObject? Value);
