namespace Engine.Platform;

/// <summary>Per-user folders of the application, following the XDG base-directory rules on Linux.</summary>
public static class AppPaths
{
    public const string ApplicationFolderName = "GameClient";

    /// <summary>Where preferences, downloads and logs live: $XDG_DATA_HOME/GameClient, else ~/.local/share/GameClient.</summary>
    public static string UserDataFolder
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, ApplicationFolderName);
        }
    }

    public static string LogFolder => Path.Combine(UserDataFolder, "logs");

    public static string PreferencesFile => Path.Combine(UserDataFolder, "prefs.json");
}
