using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// A call, at <see cref="Time"/> seconds into a clip, of the method <see cref="FunctionName"/> on the components
/// of the animated node. A one-parameter method gets the parameter of its type (string, float, int, an
/// engine object, or the event itself).
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public string StringParameter { get; init; } = string.Empty;
    public float FloatParameter { get; init; }
    public int IntParameter { get; init; }
    public EngineObject? ObjectReferenceParameter { get; init; }
}
