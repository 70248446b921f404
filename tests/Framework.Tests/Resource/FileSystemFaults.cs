namespace Framework.Tests.Resource;

/// <summary>Real file-system faults put in place by a test: a full disk at one path, a read-only folder.</summary>
internal static class FileSystemFaults
{
    private const string FullDevice = "/dev/full";

    /// <summary>Whether <see cref="FillDisk"/> works here: it needs the Linux device that refuses every write.</summary>
    public static bool CanFillDisk { get; } = OperatingSystem.IsLinux() && File.Exists(FullDevice);

    /// <summary>Whether a folder made read-only refuses writes; it does not for root.</summary>
    public static bool ReadOnlyFoldersHold { get; } = !OperatingSystem.IsWindows() && ProbeReadOnly();

    /// <summary>Makes writes to <paramref name="path"/> fail with "no space left on device"; deleting the path ends the fault.</summary>
    public static void FillDisk(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, FullDevice);
    }

    public static void MakeReadOnly(string folder) => SetMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);

    public static void MakeWritable(string folder) => SetMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

    private static void SetMode(string folder, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("Folders are made read-only through Unix file modes.");
        File.SetUnixFileMode(folder, mode);
    }

    private static bool ProbeReadOnly()
    {
        var folder = Directory.CreateTempSubdirectory("read-only-probe-").FullName;
        try
        {
            MakeReadOnly(folder);
            File.WriteAllText(Path.Combine(folder, "probe"), "");
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            MakeWritable(folder);
            Directory.Delete(folder, recursive: true);
        }
    }
}
