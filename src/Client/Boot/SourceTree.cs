namespace Client.Boot;

/// <summary>The source tree the client runs from during development (the folder holding GameClient.sln).</summary>
public static class SourceTree
{
    public const string SolutionFileName = "GameClient.sln";

    /// <summary>The tree above the program's folder or the working folder; null for an installed client.</summary>
    public static string? FindRoot()
    {
        foreach (var start in (string[])[AppContext.BaseDirectory, Environment.CurrentDirectory])
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, SolutionFileName))) return dir.FullName;
        return null;
    }

    /// <summary>The demo game's source assets ("content/"); null when there is no source tree.</summary>
    public static string? FindContentFolder() =>
        FindRoot() is { } root && Directory.Exists(Path.Combine(root, "content")) ? Path.Combine(root, "content") : null;
}
