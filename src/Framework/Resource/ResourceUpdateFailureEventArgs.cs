namespace Framework.Resource;

/// <summary>A download attempt failed; when <see cref="RetryCount"/> has reached <see cref="TotalRetryCount"/> it is not tried again.</summary>
public sealed class ResourceUpdateFailureEventArgs(string name, int retryCount, int totalRetryCount, string errorMessage) : EventArgs
{
    public string Name { get; } = name;
    public int RetryCount { get; } = retryCount;
    public int TotalRetryCount { get; } = totalRetryCount;
    public string ErrorMessage { get; } = errorMessage;
}
