namespace Engine.Platform;

/// <summary>Reports errors and unhandled exceptions of the application to the maker.</summary>
public interface ICrashReporter
{
    /// <summary>Starts reporting logged errors, exceptions and unhandled exceptions; the application keeps running after a report.</summary>
    void Start(string appId);

    /// <summary>The player the following reports belong to.</summary>
    void SetUserId(string userId);
}
