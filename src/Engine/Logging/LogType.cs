namespace Engine.Logging;

public enum LogType
{
    Log,
    Warning,
    Error,
    Assert,
    Exception,
}
