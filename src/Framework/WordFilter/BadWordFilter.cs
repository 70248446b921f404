using System.Text;

namespace Framework.WordFilter;

/// <summary>
/// Finds the words of named word lists in text and masks or marks them. Matching ignores case and folds
/// full-width forms to their ASCII forms; an ASCII word or phrase matches only where it is not part of a longer
/// word ("ass" is not found in "class"), any other word (Chinese, for one) matches anywhere. Matches are taken left to right, the longest first,
/// and never overlap.
/// </summary>
public sealed class BadWordFilter
{
    private const char Mask = '*';
    private readonly Node _root = new();

    /// <summary>Number of distinct words over all sources.</summary>
    public int WordCount { get; private set; }

    /// <summary>
    /// Adds the words of a list text under a source name: one word per line, blank lines and lines starting with
    /// "#" skipped, surrounding white space trimmed.
    /// </summary>
    public void AddWordList(string sourceName, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var line in text.Split('\n'))
        {
            var word = line.Trim();
            if (word.Length > 0 && word[0] != '#') AddWord(sourceName, word);
        }
    }

    public void AddWord(string sourceName, string word)
    {
        ArgumentNullException.ThrowIfNull(sourceName);
        ArgumentException.ThrowIfNullOrWhiteSpace(word);
        var node = _root;
        foreach (var c in word) node = node.Child(Fold(c), create: true)!;
        if (node.Sources == null)
        {
            node.Sources = new HashSet<string>(StringComparer.Ordinal);
            node.WholeWordOnly = word.All(c => Fold(c) < 0x80);
            WordCount++;
        }
        node.Sources.Add(sourceName);
    }

    /// <summary>True when the text holds a word of the given sources (of every source when none are given).</summary>
    public bool Contains(string text, IReadOnlyCollection<string>? sourceNames = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        for (var i = 0; i < text.Length; i++)
            if (MatchAt(text, i, sourceNames) > 0) return true;
        return false;
    }

    /// <summary>
    /// Replaces each found word of the given sources (of every source when none are given) by
    /// <paramref name="prefix"/>, the word masked with "*" (one per character) or, with <paramref name="markOnly"/>,
    /// the word itself, and <paramref name="postfix"/>.
    /// </summary>
    public string ReplaceAll(string text, bool markOnly = false, string prefix = "", string postfix = "", IReadOnlyCollection<string>? sourceNames = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        StringBuilder? result = null;
        var copied = 0;
        for (var i = 0; i < text.Length;)
        {
            var length = MatchAt(text, i, sourceNames);
            if (length == 0)
            {
                i++;
                continue;
            }
            result ??= new StringBuilder(text.Length + 16);
            result.Append(text, copied, i - copied).Append(prefix);
            if (markOnly) result.Append(text, i, length);
            else
                for (var k = i; k < i + length; k++)
                    if (!char.IsLowSurrogate(text[k])) result.Append(Mask);
            result.Append(postfix);
            i += length;
            copied = i;
        }
        return result == null ? text : result.Append(text, copied, text.Length - copied).ToString();
    }

    // Length of the longest word of the sources starting at start, 0 when none.
    private int MatchAt(string text, int start, IReadOnlyCollection<string>? sourceNames)
    {
        var node = _root;
        var longest = 0;
        for (var i = start; i < text.Length; i++)
        {
            node = node.Child(Fold(text[i]), create: false);
            if (node == null) break;
            if (node.Sources != null && FromSources(node.Sources, sourceNames) && (!node.WholeWordOnly || IsWholeWord(text, start, i + 1)))
                longest = i + 1 - start;
        }
        return longest;
    }

    private static bool FromSources(HashSet<string> wordSources, IReadOnlyCollection<string>? sourceNames)
    {
        if (sourceNames == null || sourceNames.Count == 0) return true;
        foreach (var name in sourceNames)
            if (wordSources.Contains(name)) return true;
        return false;
    }

    private static bool IsWholeWord(string text, int start, int end) =>
        (start == 0 || !IsAsciiWordChar(Fold(text[start - 1]))) && (end == text.Length || !IsAsciiWordChar(Fold(text[end])));

    private static bool IsAsciiWordChar(char c) => char.IsAsciiLetterOrDigit(c);

    private static char Fold(char c)
    {
        if (c is >= '\uFF01' and <= '\uFF5E') c = (char)(c - 0xFEE0);
        else if (c == '\u3000') c = ' ';
        return char.ToLowerInvariant(c);
    }

    private sealed class Node
    {
        private Dictionary<char, Node>? _children;

        public HashSet<string>? Sources;
        public bool WholeWordOnly;

        public Node? Child(char c, bool create)
        {
            if (_children != null && _children.TryGetValue(c, out var child)) return child;
            if (!create) return null;
            child = new Node();
            (_children ??= new Dictionary<char, Node>())[c] = child;
            return child;
        }
    }
}
