using System.Text;

namespace GameSpace;

/// <summary>Length budgets over code points: a surrogate pair is one character and is never split.</summary>
internal static class TextWeights
{
    /// <summary>The leading characters of <paramref name="text"/> whose weights sum to at most <paramref name="budget"/>; empty for an unknown type.</summary>
    public static string Cut(string text, int budget, SplitType type)
    {
        if (!Enum.IsDefined(type)) return string.Empty;
        var sum = 0;
        var length = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            sum += Weight(rune, type);
            if (sum > budget) break;
            length += rune.Utf16SequenceLength;
        }
        return length == text.Length ? text : text[..length];
    }

    /// <summary>At most <paramref name="units"/> UTF-16 units of <paramref name="text"/>, ending before a pair that would be split.</summary>
    public static string Prefix(string text, int units)
    {
        if (text.Length <= units) return text;
        if (units <= 0) return string.Empty;
        return char.IsHighSurrogate(text[units - 1]) ? text[..(units - 1)] : text[..units];
    }

    private static int Weight(Rune rune, SplitType type) => type switch
    {
        SplitType.ASCII => rune.IsAscii && rune.Value != '?' ? 1 : 2,
        SplitType.GB => Encoding.Default.GetByteCount(rune.ToString()) == 1 ? 1 : 2,
        SplitType.Unicode => rune.Value <= 255 ? 1 : 2,
        _ => rune.Utf8SequenceLength == 1 ? 1 : 2,
    };
}
