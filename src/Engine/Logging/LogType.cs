namespace Engine.Logging;

public enum LogType
{
    /// <summary>Details for developers; dropped unless the minimum level is lowered to it.</summary>
    Debug = -1,
    Log,
    Warning,
    Error,
    Assert,
    Exception,
}
