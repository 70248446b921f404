using System.Collections.Concurrent;
using System.Diagnostics;
using Engine.Timing;

namespace Engine.Logging;

/// <summary>
/// Process-wide log. Entries go to every sink at once (any thread). <see cref="MessageReceived"/> is raised on
/// a main thread (one that runs a world's frames): entries logged on other threads wait until a host's next
/// <see cref="DispatchPending"/>.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> s_sinks = new();
    private static readonly Lock s_gate = new();
    private static readonly ConcurrentQueue<LogMessage> s_pending = new();
    private static int s_mainThreadId = -1;

    /// <summary>Raised on the main thread for every entry, with its type, message and stack trace.</summary>
    public static event Action<LogMessage>? MessageReceived;

    /// <summary>Stamps entries with their date.</summary>
    public static IClock Clock { get; set; } = new SystemClock();

    /// <summary>Entries below this are dropped (Debug &lt; Log &lt; Warning &lt; Error, Assert and Exception always pass).</summary>
    public static LogType MinimumLevel { get; set; } = LogType.Log;

    public static void AddSink(ILogSink sink)
    {
        lock (s_gate) s_sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (s_gate) s_sinks.Remove(sink);
    }

    /// <summary>Marks the calling thread as the main thread for <see cref="MessageReceived"/>.</summary>
    public static void SetMainThread() => s_mainThreadId = Environment.CurrentManagedThreadId;

    public static void Debug(string message) => Write(LogType.Debug, message, null);

    public static void Info(string message) => Write(LogType.Log, message, null);

    public static void Warning(string message) => Write(LogType.Warning, message, null);

    public static void Error(string message) => Write(LogType.Error, message, new StackTrace(1, true).ToString());

    /// <summary>An expected failure (bad input, a broken file): the message for the user, the cause's stack for the log file.</summary>
    public static void Error(string message, Exception cause) =>
        Write(LogType.Error, message, $"{cause.GetType().FullName}: {cause.Message}{Environment.NewLine}{cause.StackTrace}");

    public static void Assert(bool condition, string message)
    {
        if (!condition) Write(LogType.Assert, message, new StackTrace(1, true).ToString());
    }

    public static void Exception(Exception e, object? context = null)
    {
        var where = context is null ? string.Empty : $" (in {context})";
        Write(LogType.Exception, $"{e.GetType().Name}: {e.Message}{where}", e.StackTrace ?? string.Empty);
    }

    /// <summary>Raises <see cref="MessageReceived"/> for entries logged off the main thread.</summary>
    public static void DispatchPending()
    {
        while (s_pending.TryDequeue(out var m)) Raise(m);
    }

    private static void Write(LogType type, string message, string? stackTrace)
    {
        if (type < MinimumLevel && type is LogType.Debug or LogType.Log or LogType.Warning) return;
        var entry = new LogMessage(type, message, stackTrace ?? string.Empty, Clock.UtcNow);
        ILogSink[] sinks;
        lock (s_gate) sinks = s_sinks.ToArray();
        foreach (var sink in sinks) sink.Write(entry);
        // A thread running a world's frames is a main thread (tests run several hosts side by side).
        if (s_mainThreadId == -1 || Environment.CurrentManagedThreadId == s_mainThreadId || Core.World.HasCurrent) Raise(entry);
        else s_pending.Enqueue(entry);
    }

    private static void Raise(in LogMessage m)
    {
        var handlers = MessageReceived;
        if (handlers == null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<LogMessage>)d)(m);
            }
            catch
            {
                // A failing listener must not recurse into the log or break the caller.
            }
        }
    }
}
