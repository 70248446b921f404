namespace Engine.Logging;

/// <summary>Keeps the most recent entries in memory (a log tail for overlays and tests).</summary>
public sealed class MemoryLogSink(int capacity = 256) : ILogSink
{
    private readonly Queue<LogMessage> _entries = new();
    private readonly Lock _gate = new();

    public void Write(in LogMessage message)
    {
        lock (_gate)
        {
            if (_entries.Count == capacity) _entries.Dequeue();
            _entries.Enqueue(message);
        }
    }

    /// <summary>A snapshot, oldest first.</summary>
    public IReadOnlyList<LogMessage> Entries
    {
        get
        {
            lock (_gate) return _entries.ToArray();
        }
    }

    public IEnumerable<string> MessagesOf(LogType type) => Entries.Where(e => e.Type == type).Select(e => e.Message);
}
