using System.Globalization;
using System.Text;

namespace GameSpace;

/// <summary>
/// Writes one JSON object without white space, its members in the order they are added (the account service's
/// requests list their fields in a fixed order). Characters outside printable ASCII are written as \uXXXX
/// (UTF-16 code units), so the text is plain ASCII whatever the player typed.
/// </summary>
public sealed class CompactJson
{
    private readonly StringBuilder _text = new("{");
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public CompactJson Add(string name, string? value)
    {
        Name(name);
        if (value == null) _text.Append("null");
        else WriteString(_text, value);
        return this;
    }

    public CompactJson Add(string name, long value)
    {
        Name(name).Append(value.ToString(CultureInfo.InvariantCulture));
        return this;
    }

    public CompactJson Add(string name, bool value)
    {
        Name(name).Append(value ? "true" : "false");
        return this;
    }

    /// <summary>A number in its shortest round-trip form; NaN and infinities have no JSON form and are refused.</summary>
    public CompactJson Add(string name, double value)
    {
        if (!double.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"JSON member '{name}' must be a finite number.");
        Name(name).Append(value.ToString("R", CultureInfo.InvariantCulture));
        return this;
    }

    /// <summary>A nested object.</summary>
    public CompactJson Add(string name, CompactJson value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Name(name).Append(value.ToString());
        return this;
    }

    public override string ToString() => _text.ToString() + "}";

    /// <summary>A JSON string literal of <paramref name="value"/>, quotes included.</summary>
    public static string Quote(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var text = new StringBuilder(value.Length + 2);
        WriteString(text, value);
        return text.ToString();
    }

    private StringBuilder Name(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_names.Add(name)) throw new ArgumentException($"JSON member '{name}' is already written.", nameof(name));
        if (_text.Length > 1) _text.Append(',');
        WriteString(_text, name);
        return _text.Append(':');
    }

    private static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case >= ' ' and <= '~': text.Append(c); break;
                default: text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
            }
        }
        text.Append('"');
    }
}
