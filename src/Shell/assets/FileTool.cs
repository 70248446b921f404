using System.Diagnostics;
using System.Text;
using Engine.Logging;

namespace GameSpace;

/// <summary>
/// Path and file operations for Lua and the asset load log. Reads of a missing file answer null; other
/// file-system errors reach the caller. The folder copies are development tools; they build paths with the
/// platform's separator ('\' on Windows), so they also work where '\' is an ordinary file-name character.
/// </summary>
public static partial class FileTool
{
    public static string GetFileName(string path, bool hasExtension) =>
        hasExtension ? Path.GetFileName(path) : Path.GetFileNameWithoutExtension(path);

    public static string? GetDirectoryName(string path) => Path.GetDirectoryName(path);

    public static string GetExtension(string path) => Path.GetExtension(path);

    /// <summary>Computes the changed path and returns nothing, so it has no effect (kept as the callers know it).</summary>
    public static void ChangeExtension(string path, string extension) => _ = Path.ChangeExtension(path, extension);

    public static string? GetPathRoot(string path) => Path.GetPathRoot(path);

    public static PathType GetPathType(string path)
    {
        if (File.Exists(path)) return PathType.File;
        return Directory.Exists(path) ? PathType.Directory : PathType.Null;
    }

    /// <summary>Opens an existing file for writing from its start without truncating, or creates it (and its folder).</summary>
    public static FileStream CreateFile(string filePath)
    {
        if (File.Exists(filePath)) return new FileStream(filePath, FileMode.Open, FileAccess.Write);
        var folder = Path.GetDirectoryName(filePath);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        return new FileStream(filePath, FileMode.CreateNew, FileAccess.Write);
    }

    public static void CreateDirectory(string path)
    {
        if (!Directory.Exists(path)) Directory.CreateDirectory(path);
    }

    public static void WriteAllBytes(string path, byte[] content) => File.WriteAllBytes(path, content);

    public static void WriteAllTextToBytes(string path, string content) => File.WriteAllBytes(path, Encoding.Default.GetBytes(content));

    public static void WriteAllText(string path, string content) => File.WriteAllText(path, content);

    public static void AppendAllText(string path, string content) => File.AppendAllText(path, content);

    public static void WriteAllLines(string path, string[] content) => File.WriteAllLines(path, content);

    public static void AppendAllLines(string path, string[] content) => File.AppendAllLines(path, content);

    public static string? ReadAllText(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    public static string[]? ReadAllLine(string path) => File.Exists(path) ? File.ReadAllLines(path, Encoding.UTF8) : null;

    /// <summary>Appends every file below <paramref name="path"/>, depth first; <paramref name="searchPattern"/> is not applied.</summary>
    public static void FindFile(string path, List<string> list, string searchPattern)
    {
        foreach (var file in Directory.GetFiles(path)) list.Add(file);
        foreach (var folder in Directory.GetDirectories(path)) FindFile(folder, list, searchPattern);
    }

    public static bool CheckFolder(string path) => Directory.Exists(path);

    /// <summary>Opens an existing folder in the desktop's file browser.</summary>
    public static void OpenFolder(string path)
    {
        if (!Directory.Exists(path)) return;
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(Path.GetFullPath(path));
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Warning($"Cannot open folder '{path}': {e.Message}");
        }
    }

    public static void CopyFolder(IDictionary<string, string> copyDic)
    {
        foreach (var (from, to) in copyDic)
        {
            if (!Directory.Exists(from)) continue;
            CopyDir(from, to);
            Log.Info("Copy Success : \n\tFrom:" + from + " \n\tTo:" + to);
        }
    }

    public static void CopyFolder(string fromPath, string toPath)
    {
        CopyDir(fromPath, toPath);
        Log.Info("Copy Success : \n\tFrom:" + fromPath + " \n\tTo:" + toPath);
    }

    /// <summary>Recursive copy that skips version-control (".svn") folders.</summary>
    public static void CopyDir(string origin, string target)
    {
        var separator = Path.DirectorySeparatorChar;
        if (!origin.EndsWith(separator)) origin += separator;
        if (!target.EndsWith(separator)) target += separator;
        if (!Directory.Exists(target)) Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(origin))
            File.Copy(file, target + Path.GetFileName(file), overwrite: true);
        foreach (var folder in Directory.GetDirectories(origin))
        {
            if (folder.Contains(".svn", StringComparison.Ordinal))
            {
                Log.Info("Continue SVN " + folder);
                continue;
            }
            CopyDir(folder, target + Path.GetFileName(folder));
        }
    }

    /// <summary>Deletes the folder with its content when it exists, then creates it empty.</summary>
    public static void CreateFolder(string path)
    {
        DeleteFolder(path);
        Directory.CreateDirectory(path);
    }

    public static void DeleteFolder(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
    }
}
