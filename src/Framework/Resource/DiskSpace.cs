namespace Framework.Resource;

/// <summary>Free space of the file system that holds a folder: its drive on Windows, its mount point elsewhere.</summary>
public static class DiskSpace
{
    private const int MaxLinkDepth = 40;

    /// <summary>Bytes the current user may still write on the file system holding <paramref name="folder"/>.</summary>
    public static long AvailableBytes(string folder) => new DriveInfo(VolumeOf(folder)).AvailableFreeSpace;

    /// <summary>The drive root (Windows) or the mount point of the real path, symbolic links followed.</summary>
    public static string VolumeOf(string path)
    {
        var full = Path.GetFullPath(path);
        if (OperatingSystem.IsWindows()) return Path.GetPathRoot(full)!;
        return MountPointOf(ResolveLinks(full, 0), DriveInfo.GetDrives().Select(d => d.Name));
    }

    /// <summary>The longest of <paramref name="mountPoints"/> that contains <paramref name="path"/>, by whole path components.</summary>
    public static string MountPointOf(string path, IEnumerable<string> mountPoints)
    {
        var root = Path.GetPathRoot(path)!;
        return mountPoints.Where(mount => Contains(mount, path)).MaxBy(mount => mount.TrimEnd(Path.DirectorySeparatorChar).Length) ?? root;
    }

    private static bool Contains(string mount, string path)
    {
        var prefix = mount.TrimEnd(Path.DirectorySeparatorChar);
        return path.StartsWith(prefix, StringComparison.Ordinal)
            && (path.Length == prefix.Length || path[prefix.Length] == Path.DirectorySeparatorChar);
    }

    /// <summary>The path with every symbolic link among its existing components replaced by its target.</summary>
    private static string ResolveLinks(string full, int depth)
    {
        var resolved = Path.GetPathRoot(full)!;
        foreach (var part in full[resolved.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(resolved, part);
            if (new FileInfo(next).LinkTarget is { } target)
            {
                if (depth >= MaxLinkDepth) throw new IOException($"Too many levels of symbolic links in '{full}'.");
                next = ResolveLinks(Path.GetFullPath(target, resolved), depth + 1);
            }
            resolved = next;
        }
        return resolved;
    }
}
