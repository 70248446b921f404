using System.Numerics;

namespace Tweening;

/// <summary>
/// A path from the tween's start position through its waypoints, walked at constant speed: positions are found by
/// arc length, measured on <see cref="Resolution"/> samples per segment.
/// </summary>
internal sealed class TweenPath
{
    private Vector3[] _points = Array.Empty<Vector3>();
    private float[] _sampleLengths = Array.Empty<float>();
    private float[] _sampleParams = Array.Empty<float>();

    public TweenPath(Vector3[] waypoints, PathType type, PathMode mode, int resolution, bool localSpace)
    {
        Waypoints = (Vector3[])waypoints.Clone();
        Type = type;
        Mode = mode;
        Resolution = Math.Max(1, resolution);
        LocalSpace = localSpace;
    }

    public Vector3[] Waypoints { get; }
    public PathType Type { get; }
    public PathMode Mode { get; }
    public int Resolution { get; }

    /// <summary>Whether positions (and so orientation) are in the target's parent space.</summary>
    public bool LocalSpace { get; }

    /// <summary>How far ahead (fraction of the path) a looking target aims; 0 leaves its rotation alone.</summary>
    public float LookAhead { get; set; }

    public float Length { get; private set; }

    public Vector3 Start => _points[0];

    public Vector3 End => _points[^1];

    /// <summary>Builds the path from <paramref name="start"/>; relative waypoints are offsets from it.</summary>
    public void Build(Vector3 start, bool relative)
    {
        _points = new Vector3[Waypoints.Length + 1];
        _points[0] = start;
        for (var i = 0; i < Waypoints.Length; i++)
            _points[i + 1] = relative ? start + Waypoints[i] : Waypoints[i];

        var segments = _points.Length - 1;
        var perSegment = Type == PathType.Linear ? 1 : Resolution;
        var samples = segments * perSegment + 1;
        _sampleLengths = new float[samples];
        _sampleParams = new float[samples];
        var previous = _points[0];
        for (var i = 1; i < samples; i++)
        {
            var u = (float)i / perSegment;
            var point = AtParam(u);
            _sampleParams[i] = u;
            _sampleLengths[i] = _sampleLengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
        Length = _sampleLengths[^1];
    }

    /// <summary>The point at <paramref name="fraction"/> of the path's length (0 start, 1 end; beyond either end holds).</summary>
    public Vector3 PointAt(float fraction)
    {
        if (_points.Length < 2 || Length <= 0f) return _points.Length > 0 ? _points[^1] : Vector3.Zero;
        var distance = Math.Clamp(fraction, 0f, 1f) * Length;
        var hi = Array.BinarySearch(_sampleLengths, distance);
        if (hi >= 0) return AtParam(_sampleParams[hi]);
        hi = Math.Min(~hi, _sampleLengths.Length - 1);
        var lo = hi - 1;
        var span = _sampleLengths[hi] - _sampleLengths[lo];
        var s = span > 0f ? (distance - _sampleLengths[lo]) / span : 0f;
        return AtParam(_sampleParams[lo] + (_sampleParams[hi] - _sampleParams[lo]) * s);
    }

    // Position at curve parameter u: segment floor(u), fraction u - floor(u).
    private Vector3 AtParam(float u)
    {
        var segments = _points.Length - 1;
        var segment = Math.Min((int)u, segments - 1);
        var t = u - segment;
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        if (Type == PathType.Linear) return Vector3.Lerp(p1, p2, t);
        // End control points mirror the neighbouring segment, so the curve leaves and enters the ends straight.
        var p0 = segment > 0 ? _points[segment - 1] : p1 - (p2 - p1);
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : p2 + (p2 - p1);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
