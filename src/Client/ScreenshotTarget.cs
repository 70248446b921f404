namespace Client;

/// <summary>Checks, before any window opens, that a screenshot can be written where it was asked for.</summary>
public static class ScreenshotTarget
{
    /// <summary>Null when <paramref name="path"/> can be written; otherwise what is wrong, as one line.</summary>
    public static string? Check(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot saves a PNG file; give a name ending in .png, not '{path}'.";
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot '{path}' is not a usable file name.";
        }
        if (Directory.Exists(full)) return $"--screenshot '{path}' is a folder; give a file name.";
        var folder = Path.GetDirectoryName(full);
        if (folder is null || !Directory.Exists(folder)) return $"--screenshot cannot be written: the folder '{folder}' does not exist.";
        var existed = File.Exists(full);
        try
        {
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"--screenshot cannot write '{path}': {e.Message}";
        }
    }
}
