namespace GameSpace;

/// <summary>
/// Ordinal string equality with a fixed, unseeded hash (32-bit FNV-1a over UTF-16 code units), so that hash codes
/// stored with a map are valid on every machine and in every process.
/// </summary>
public sealed class StableStringComparer : IEqualityComparer<string>
{
    public static readonly StableStringComparer Instance = new();

    private StableStringComparer()
    {
    }

    public bool Equals(string? x, string? y) => string.Equals(x, y, StringComparison.Ordinal);

    public int GetHashCode(string obj)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in obj)
            {
                hash = (hash ^ (byte)c) * 16777619u;
                hash = (hash ^ (byte)(c >> 8)) * 16777619u;
            }
            return (int)hash;
        }
    }
}
