namespace Framework.Resource;

/// <summary>
/// A download attempt failed; when <see cref="RetryCount"/> has reached <see cref="TotalRetryCount"/> it is not tried
/// again. A version list that cannot be written is reported under <see cref="VersionListFile.LocalFileName"/>, 1 of 1.
/// </summary>
public sealed class ResourceUpdateFailureEventArgs(string name, int retryCount, int totalRetryCount, string errorMessage) : EventArgs
{
    public string Name { get; } = name;
    public int RetryCount { get; } = retryCount;
    public int TotalRetryCount { get; } = totalRetryCount;
    public string ErrorMessage { get; } = errorMessage;
}
