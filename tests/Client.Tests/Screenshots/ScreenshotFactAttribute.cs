namespace Client.Tests.Screenshots;

/// <summary>A test that opens a window: skipped, with the reason shown, where no display can be had.</summary>
public sealed class ScreenshotFactAttribute : FactAttribute
{
    public ScreenshotFactAttribute()
    {
        if (TestDisplay.UnavailableReason is { } reason) Skip = reason;
    }
}
