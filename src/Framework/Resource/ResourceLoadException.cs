namespace Framework.Resource;

/// <summary>An installed resource that could not be read.</summary>
internal sealed class ResourceLoadException(string resourceName, string message, Exception inner) : Exception(message, inner)
{
    public string ResourceName { get; } = resourceName;
}
