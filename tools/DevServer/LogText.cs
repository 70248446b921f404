using System.Globalization;
using System.Text;

namespace DevServer;

/// <summary>Log lines that carry outside values: control and line-separator characters are escaped, so one message is one line.</summary>
public static class LogText
{
    public static string OneLine(string message)
    {
        if (!message.Any(NeedsEscape)) return message;
        var line = new StringBuilder(message.Length + 16);
        foreach (var c in message)
        {
            switch (c)
            {
                case '\n': line.Append("\\n"); break;
                case '\r': line.Append("\\r"); break;
                case '\t': line.Append("\\t"); break;
                case var _ when NeedsEscape(c): line.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: line.Append(c); break;
            }
        }
        return line.ToString();
    }

    private static bool NeedsEscape(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';
}
