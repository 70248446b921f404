using System.Numerics;

namespace Tweening.Interpolation;

/// <summary>Per-tween settings of the interpolators that need more than start and end (boxed once per tween that uses them, and reused with it).</summary>
internal struct TweenerOptions
{
    public RotateMode RotateMode;
    public Vector3 EulerStart;
    public Quaternion RotationStart;
    public Vector3 EulerChange;
    public TweenPath? Path;
    public int Vibrato;
    public float Elasticity;
    public float Randomness;
    public bool FadeOut;
    public uint Seed;
}
