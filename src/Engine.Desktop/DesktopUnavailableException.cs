namespace Engine.Desktop;

/// <summary>The desktop back end could not start (no display, no GL context); callers fall back to the recording back end.</summary>
public sealed class DesktopUnavailableException(string message) : Exception(message);
