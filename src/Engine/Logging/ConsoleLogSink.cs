namespace Engine.Logging;

/// <summary>
/// Writes entries to standard error, one line each: errors are messages for the user, so their stack traces go
/// to the log file only; exceptions and failed asserts (faults) show theirs.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly Lock _gate = new();

    public void Write(in LogMessage message)
    {
        var line = LogFormat.Line(message, errorStacks: false);
        lock (_gate) Console.Error.WriteLine(line);
    }
}
