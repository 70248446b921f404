namespace Tweening;

/// <summary>
/// A curve of keyed values joined by cubic Hermite segments. Before the first key and after the last the value is
/// held. Used as a custom ease, where time and value both run from 0 to 1.
/// </summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys) AddKey(key);
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>A straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, slope, slope), new Keyframe(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>An S-shaped curve with flat ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Adds a key, keeping keys in time order; a key at the time of an existing one replaces it. Returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time) || float.IsNaN(key.Value))
            throw new ArgumentException($"Keyframe time must be finite and value a number (time {key.Time}, value {key.Value}).", nameof(key));
        var index = 0;
        while (index < _keys.Count && _keys[index].Time < key.Time) index++;
        if (index < _keys.Count && _keys[index].Time == key.Time)
            _keys[index] = key;
        else
            _keys.Insert(index, key);
        return index;
    }

    public void RemoveKey(int index) => _keys.RemoveAt(index);

    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0) return 0f;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[count - 1].Time) return _keys[count - 1].Value;

        var next = 1;
        while (_keys[next].Time < time) next++;
        var a = _keys[next - 1];
        var b = _keys[next];
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;

        var span = b.Time - a.Time;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
               + (s3 - 2f * s2 + s) * span * a.OutTangent
               + (-2f * s3 + 3f * s2) * b.Value
               + (s3 - s2) * span * b.InTangent;
    }
}
