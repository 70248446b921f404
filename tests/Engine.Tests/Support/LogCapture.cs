/*
 * Registers itself as a log sink on construction and unregisters on Dispose, so wrap it in a
 * using. Plain Log entries are stored too and filtered out when Warnings is read.
 */
using Engine.Logging;

namespace Engine.Tests.Support;

/// <summary>Records the warnings and errors logged on the creating thread while it is alive.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly List<LogMessage> _messages = new();

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<LogMessage> Warnings
    {
        get
        {
            // ToList copies under the lock, so later writes leave a returned list unchanged.
            lock (_messages) return _messages.Where(m => m.Type != LogType.Log).ToList();
        }
    }

    public void Write(in LogMessage message)
    {
        if (Environment.CurrentManagedThreadId != _thread) return;
        lock (_messages) _messages.Add(message);
    }

    public void Dispose() => Log.RemoveSink(this);
}
