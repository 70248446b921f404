using System.Globalization;

namespace Engine.Logging;

internal static class LogFormat
{
    /// <summary>The entry's line; with <paramref name="errorStacks"/>, errors, exceptions and asserts add their stack trace.</summary>
    public static string Line(in LogMessage m, bool errorStacks = true)
    {
        var head = $"{m.Timestamp.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{m.Type}] {m.Message}";
        var withStack = m.Type is LogType.Exception or LogType.Assert || (errorStacks && m.Type is LogType.Error);
        return withStack && m.StackTrace.Length > 0
            ? head + Environment.NewLine + m.StackTrace
            : head;
    }
}
