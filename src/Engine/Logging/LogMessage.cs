namespace Engine.Logging;

/// <summary>One log entry as sinks and listeners see it.</summary>
public readonly record struct LogMessage(LogType Type, string Message, string StackTrace, DateTimeOffset Timestamp);
