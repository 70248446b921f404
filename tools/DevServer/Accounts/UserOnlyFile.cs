namespace DevServer.Accounts;

/// <summary>Data files readable and writable by the user only (on Unix; Windows keeps the folder's access rules).</summary>
internal static class UserOnlyFile
{
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode FolderMode = FileMode | UnixFileMode.UserExecute;

    /// <summary>Creates the folder when missing, user-only; throws <see cref="IOException"/> naming it when it cannot be used.</summary>
    public static void PrepareFolder(string folder)
    {
        var full = Path.GetFullPath(folder);
        try
        {
            if (File.Exists(full)) throw new IOException("it is a file");
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(full);
            else if (!Directory.Exists(full)) Directory.CreateDirectory(full, FolderMode);
            var probe = Path.Combine(full, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {full} cannot be used: {e.Message}", e);
        }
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
