namespace Framework;

/// <summary>Raised on framework misuse: unknown names, ids or types, and calls made in the wrong state.</summary>
public sealed class FrameworkException : Exception
{
    public FrameworkException(string message) : base(message)
    {
    }

    public FrameworkException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
