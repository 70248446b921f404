using System.Numerics;
using Engine.Core;

namespace Tweening;

/// <summary>
/// The per-frame state of a tween its manager steps inline: while a Vector3 tween (or a float tween of one position axis) plays within one loop and has no
/// update callback, this copy is all a frame reads, and the tween object is not touched. The tween takes its state back
/// (<see cref="Tween.LeaveInline"/>) before anything else reads or changes it. Kept small: the manager reads every slot
/// every frame.
/// </summary>
internal struct TweenSlot
{
    public object? Writer; // the Transform or the TweenSetter<Vector3> that Write names
    public EngineObject? Guard; // the target when it can be destroyed
    public double Elapsed;
    public double LoopStart;
    public double LoopEnd;
    public Vector3 Start; // a float tween's start and change are in X
    public Vector3 Change;
    public float Duration;
    public float TimeScale;
    public float Increments;
    public float Overshoot;
    public float Period;
    public InlineWrite Write;
    public byte Ease;
    public byte Axis; // 0, 1, 2 for X, Y, Z
    public bool Backwards; // an odd yoyo loop
    public bool IgnoreTimeScale;
}
