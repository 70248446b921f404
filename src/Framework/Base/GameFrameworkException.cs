namespace Framework;

/// <summary>Raised on framework misuse: unknown names, ids or types, and calls made in the wrong state.</summary>
public sealed class GameFrameworkException : Exception
{
    public GameFrameworkException(string message) : base(message)
    {
    }

    public GameFrameworkException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
