namespace Framework.Resource;

/// <summary>A resource file, pack or version list that cannot be read.</summary>
public sealed class ResourceFormatException : Exception
{
    public ResourceFormatException(string message) : base(message) { }

    public ResourceFormatException(string message, Exception inner) : base(message, inner) { }
}
