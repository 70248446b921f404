namespace Engine.Logging;

/// <summary>Writes entries to standard error, one line each (with the stack trace for errors).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly Lock _gate = new();

    public void Write(in LogMessage message)
    {
        var line = LogFormat.Line(message);
        lock (_gate) Console.Error.WriteLine(line);
    }
}
