/*
 * Holds an animation as data: float curves and object curves, each tied to a path, type and
 * property, plus timed events. Setting or clearing curves raises Version, by which users of the
 * clip can tell that bindings built from it are stale. Length and WrapMode feed WrapTime, which
 * maps a running play time to a position inside the clip; the player passes its own state's length
 * and mode to the static overload.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>Curves over properties of the nodes below an animated node, with events at times.</summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<(CurveBinding Binding, AnimationCurve Curve)> _curves = new();
    private readonly List<(CurveBinding Binding, ObjectKeyframe[] Keys)> _objectCurves = new();
    private readonly List<AnimationEvent> _events = new();
    /// <summary>
    /// Null means the length is derived from the content.
    /// </summary>
    private float? _length;

    public AnimationClip(string name = "Clip") : base(name)
    {
    }

    public float FrameRate { get; set; } = 60f;

    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    /// <summary>Seconds; the last key or event time unless set explicitly.</summary>
    public float Length
    {
        get
        {
            // An explicit length wins, even when keys lie beyond it. Otherwise each call scans the
            // content again, so the result follows later edits; an empty clip gives 0.
            if (_length is { } l) return l;
            var end = 0f;
            foreach (var c in _curves) end = MathF.Max(end, c.Curve.EndTime);
            foreach (var c in _objectCurves)
                if (c.Keys.Length > 0) end = MathF.Max(end, c.Keys[^1].Time);
            foreach (var e in _events) end = MathF.Max(end, e.Time);
            return end;
        }
        // NaN fails the comparison too, so it is rejected like a negative value.
        set => _length = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Clip length cannot be negative.");
    }

    public IReadOnlyList<(CurveBinding Binding, AnimationCurve Curve)> Curves => _curves;

    public IReadOnlyList<(CurveBinding Binding, ObjectKeyframe[] Keys)> ObjectCurves => _objectCurves;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Grows with every change, so cached bindings are rebuilt.</summary>
    internal int Version { get; private set; }

    public void SetCurve(string path, string type, string property, AnimationCurve curve)
    {
        var binding = new CurveBinding(path, type, property);
        // A property has at most one float curve: setting it again replaces the earlier curve and
        // moves the entry to the end of the list.
        _curves.RemoveAll(c => c.Binding == binding);
        _curves.Add((binding, curve));
        Version++;
    }

    public void SetObjectCurve(string path, string type, string property, ObjectKeyframe[] keys)
    {
        var binding = new CurveBinding(path, type, property);
        _objectCurves.RemoveAll(c => c.Binding == binding);
        // Length takes the last key as the end, so the keys must be sorted here. The sort makes a
        // new array, so the caller's stays as it was, and keys of equal time keep their order.
        _objectCurves.Add((binding, keys.OrderBy(k => k.Time).ToArray()));
        Version++;
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        // Inserts after events of the same time, so these keep the order they were added in. With
        // times 1, 2, 2, 3, a new event at 2 goes to index 3; with none earlier, FindLastIndex
        // gives -1 and the event goes first.
        var at = _events.FindLastIndex(e => e.Time <= animationEvent.Time) + 1;
        _events.Insert(at, animationEvent);
    }

    public void ClearCurves()
    {
        // Events and an explicitly set length survive the clearing.
        _curves.Clear();
        _objectCurves.Clear();
        Version++;
    }

    /// <summary>The clip time for a playing time under the wrap mode.</summary>
    public float WrapTime(float time) => WrapTime(time, Length, WrapMode);

    /// <summary>The time within a clip of <paramref name="length"/> seconds for a playing time under <paramref name="mode"/>.</summary>
    internal static float WrapTime(float time, float length, WrapMode mode)
    {
        // Also keeps the remainders below from dividing by zero, which would give NaN.
        if (length <= 0) return 0;
        switch (mode)
        {
            case WrapMode.Loop:
                // The remainder keeps the sign of the time, so negative times are shifted up. For
                // length 2, time 5 gives 1, time -0.5 gives 1.5, and time 2 is already back at 0.
                var t = time % length;
                return t < 0 ? t + length : t;
            case WrapMode.PingPong:
                // One period runs forth and back, twice the length. For length 2, time 3 lies on
                // the way back and gives 4 - 3 = 1; time -1 is first shifted to 3 and gives 1 as
                // well.
                var p = time % (2 * length);
                if (p < 0) p += 2 * length;
                return p <= length ? p : 2 * length - p;
            default:
                return Math.Clamp(time, 0, length);
        }
    }

    protected internal override void DestroyNow() => MarkDestroyed();
}
