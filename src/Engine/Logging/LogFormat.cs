using System.Globalization;

namespace Engine.Logging;

internal static class LogFormat
{
    public static string Line(in LogMessage m)
    {
        var head = $"{m.Timestamp.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{m.Type}] {m.Message}";
        return m.Type is LogType.Error or LogType.Exception or LogType.Assert && m.StackTrace.Length > 0
            ? head + Environment.NewLine + m.StackTrace
            : head;
    }
}
