namespace BuiltinArt;

/// <summary>A small deterministic generator (numerical recipes LCG).</summary>
internal sealed class Lcg(uint seed)
{
    private uint _state = seed;

    public float Next()
    {
        _state = 1664525u * _state + 1013904223u;
        return (_state >> 8) / 16777216f;
    }
}
