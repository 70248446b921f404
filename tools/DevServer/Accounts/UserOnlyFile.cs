namespace DevServer.Accounts;

/// <summary>Data files readable and writable by the user only (on Unix; Windows keeps the folder's access rules).</summary>
internal static class UserOnlyFile
{
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>Creates the folder when missing, user-only.</summary>
    public static void PrepareFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else if (!Directory.Exists(folder)) Directory.CreateDirectory(folder, FolderMode);
    }

    /// <summary>Creates the file empty when missing and makes it user-only.</summary>
    public static void Prepare(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            using (File.Open(path, System.IO.FileMode.OpenOrCreate, FileAccess.ReadWrite)) { }
            return;
        }
        using (new FileStream(path, new FileStreamOptions { Mode = System.IO.FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, UnixCreateMode = FileMode })) { }
        File.SetUnixFileMode(path, FileMode);
    }
}
