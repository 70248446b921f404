using System.Numerics;
using Engine.Core;

namespace Tweening;

/// <summary>
/// A tween's place in its manager's update order. While a Vector3 tween plays within one loop and has no update
/// callback, its per-frame state lives here and the manager steps it without touching the tween object; the tween takes
/// its state back (<see cref="Tween.LeaveInline"/>) before anything else reads or changes it.
/// </summary>
internal struct TweenSlot
{
    public Tween Tween;
    public InlineWrite Write;
    public bool Backwards; // an odd yoyo loop
    public bool IgnoreTimeScale;
    public Ease Ease;
    public object? Writer; // the Transform or the TweenSetter<Vector3> that Write names
    public EngineObject? Guard; // the target when it can be destroyed
    public double Elapsed;
    public double LoopStart;
    public double LoopEnd;
    public Vector3 Start;
    public Vector3 Change;
    public float Duration;
    public float TimeScale;
    public float Increments;
    public float Overshoot;
    public float Period;
}
