using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Primitives;

namespace DevServer.Resources;

/// <summary>
/// The regular files below a folder: a path through a symbolic link (to a file or a folder) is not found, so
/// a link placed in the folder cannot serve what lies outside it. Folders are not listed.
/// </summary>
internal sealed class RegularFileProvider(string root) : IFileProvider, IDisposable
{
    private readonly PhysicalFileProvider _files = new(root);

    public IFileInfo GetFileInfo(string subpath)
    {
        var file = _files.GetFileInfo(subpath);
        if (!file.Exists || file.IsDirectory || file.PhysicalPath == null || !IsRegularBelowRoot(file.PhysicalPath)) return new NotFoundFileInfo(subpath);
        return file;
    }

    public IDirectoryContents GetDirectoryContents(string subpath) => NotFoundDirectoryContents.Singleton;

    public IChangeToken Watch(string filter) => NullChangeToken.Singleton;

    private bool IsRegularBelowRoot(string path)
    {
        var relative = Path.GetRelativePath(_files.Root, path);
        if (relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative)) return false;
        var current = _files.Root;
        foreach (var part in relative.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Combine(current, part);
            if (new FileInfo(current).LinkTarget != null) return false;
        }
        return (File.GetAttributes(current) & (FileAttributes.Directory | FileAttributes.Device | FileAttributes.ReparsePoint)) == 0;
    }

    public void Dispose() => _files.Dispose();
}
