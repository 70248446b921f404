using System.Text;

namespace GameSpace;

/// <summary>
/// Cuts a line of rich text into typewriter steps: one visible character each, carrying the tag text that opens or
/// closes before it, and the closing tags of what is still open after it. A tag that is malformed, cannot be closed
/// before the end of the line, or closes nothing is typed as text.
/// </summary>
internal static class StoryTextParser
{
    private const int MinimumStyleTail = 7; // "<b>" + a character + "</b>"
    private const int MinimumColorTail = 8; // a character + "</color>"
    private const int MinimumSizeTail = 7; // a character + "</size>"

    public static void Parse(string text, List<StoryText.Content> steps, Stack<StoryText.Content> pool)
    {
        var open = new List<string>(3);
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var tagEnd = text[i] == '<' ? TagEnd(text, i, open.Count) : -1;
            if (tagEnd < 0)
            {
                Emit(text[i].ToString(), pending, open, steps, pool);
                i++;
                continue;
            }
            var closing = text[i + 1] == '/';
            if (closing) open.RemoveAt(open.Count - 1);
            else open.Add(ClosingOf(text[i + 1]));
            pending.Append(text, i, tagEnd - i);
            i = tagEnd;
            if (i >= text.Length || text[i] == '<') continue;
            Emit(text[i].ToString(), pending, open, steps, pool);
            i++;
        }
    }

    /// <summary>The index after the tag starting at <paramref name="start"/>, or -1 when it is to be typed as text.</summary>
    private static int TagEnd(string text, int start, int openCount)
    {
        if (start + 1 >= text.Length) return -1;
        var close = text.IndexOf('>', start);
        if (close < 0) return -1;
        var tail = text.Length - (close + 1);
        return text[start + 1] switch
        {
            'b' or 'i' => close == start + 2 && text.Length - start >= MinimumStyleTail ? close + 1 : -1,
            'c' => IsTag(text, start, "<color") && tail >= MinimumColorTail ? close + 1 : -1,
            's' => IsTag(text, start, "<size") && tail >= MinimumSizeTail ? close + 1 : -1,
            '/' => openCount > 0 ? close + 1 : -1,
            _ => -1,
        };
    }

    private static bool IsTag(string text, int start, string name) =>
        string.CompareOrdinal(text, start, name, 0, name.Length) == 0 && start + name.Length < text.Length && text[start + name.Length] is '=' or '>';

    private static string ClosingOf(char tag) => tag switch
    {
        'b' => "</b>",
        'i' => "</i>",
        'c' => "</color>",
        _ => "</size>",
    };

    private static void Emit(string character, StringBuilder pending, List<string> open, List<StoryText.Content> steps, Stack<StoryText.Content> pool)
    {
        var step = pool.Count > 0 ? pool.Pop() : new StoryText.Content();
        step.word = pending.Append(character).ToString();
        pending.Clear();
        var end = new StringBuilder();
        for (var k = open.Count - 1; k >= 0; k--) end.Append(open[k]);
        step.endStr = end.ToString();
        steps.Add(step);
    }
}
