namespace Engine.Logging;

/// <summary>Destination of log entries. Called from any thread; implementations synchronise themselves.</summary>
public interface ILogSink
{
    void Write(in LogMessage message);
}
