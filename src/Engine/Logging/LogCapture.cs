namespace Engine.Logging;

/// <summary>
/// Collects the entries logged while it is alive (tests, tools). It is a sink, so entries logged on other threads
/// arrive at once; made with <c>currentThreadOnly</c>, it keeps only those logged on the creating thread, so
/// captures of work running side by side do not see each other's entries.
/// </summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogMessage> _entries = new();
    private readonly int? _thread;

    public LogCapture(bool currentThreadOnly = false)
    {
        _thread = currentThreadOnly ? Environment.CurrentManagedThreadId : null;
        Log.AddSink(this);
    }

    /// <summary>A snapshot, oldest first.</summary>
    public IReadOnlyList<LogMessage> Entries
    {
        get
        {
            lock (_entries) return _entries.ToArray();
        }
    }

    /// <summary>Entries of warning level and above: warnings, errors, failed asserts and exceptions.</summary>
    public IReadOnlyList<LogMessage> WarningsAndErrors => Entries.Where(e => e.Type >= LogType.Warning).ToArray();

    public IEnumerable<string> MessagesOf(LogType type) => Entries.Where(e => e.Type == type).Select(e => e.Message);

    /// <summary>True if some entry's message contains <paramref name="fragment"/>.</summary>
    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Write(in LogMessage message)
    {
        if (_thread is { } thread && Environment.CurrentManagedThreadId != thread) return;
        lock (_entries) _entries.Add(message);
    }

    public void Dispose() => Log.RemoveSink(this);
}
