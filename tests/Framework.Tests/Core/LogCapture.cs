using Engine.Logging;

namespace Framework.Tests.Core;

/// <summary>Collects log entries written while it is alive (as a sink, so entries from any thread arrive at once).</summary>
internal sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<LogMessage> _messages = new();

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<LogMessage> Messages
    {
        get
        {
            lock (_messages) return _messages.ToList();
        }
    }

    public bool Contains(string fragment) => Messages.Any(m => m.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(this);

    public void Write(in LogMessage message)
    {
        lock (_messages) _messages.Add(message);
    }
}
