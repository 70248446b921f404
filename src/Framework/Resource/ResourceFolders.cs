namespace Framework.Resource;

/// <summary>
/// The read-only folder shipped with the client and the read-write folder of downloads, with the installed
/// version list of each. A resource is found by its content-addressed file name, read-write first.
/// </summary>
internal sealed class ResourceFolders
{
    public ResourceFolders(string readOnlyFolder, string readWriteFolder)
    {
        ReadOnly = Path.GetFullPath(readOnlyFolder);
        ReadWrite = Path.GetFullPath(readWriteFolder);
        Directory.CreateDirectory(ReadWrite);
    }

    public string ReadOnly { get; }

    public string ReadWrite { get; }

    public string Staging => Path.Combine(ReadWrite, ".staging");

    public string UpdateMarker => Path.Combine(ReadWrite, ".update-in-progress");

    public string ReadOnlyList => Path.Combine(ReadOnly, VersionListFile.LocalFileName);

    public string ReadWriteList => Path.Combine(ReadWrite, VersionListFile.LocalFileName);

    /// <summary>The new read-write list while it is written, before it is renamed over <see cref="ReadWriteList"/>.</summary>
    public string ReadWriteListTemp => ReadWriteList + ".tmp";

    /// <summary>Where the resource's file is installed with its expected length, or null.</summary>
    public string? Locate(ResourceInfo resource)
    {
        foreach (var folder in (string[])[ReadWrite, ReadOnly])
        {
            var path = Path.Combine(folder, resource.FileName);
            var file = new FileInfo(path);
            if (file.Exists && file.Length == resource.ZipLength) return path;
        }
        return null;
    }

    /// <summary>
    /// Reads, checks and inflates an installed resource into its assets; a stored one is read asset by asset
    /// straight from the file. The file may be deleted or replaced meanwhile (a hot update): the read keeps its
    /// own handle.
    /// </summary>
    public static Dictionary<string, byte[]> ReadPack(string path, ResourceInfo resource)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, ReadBufferSize);
        if (file.Length != resource.ZipLength) throw Damaged(resource, "compressed hash mismatch");
        Span<byte> start = stackalloc byte[4];
        var stored = file.Length >= start.Length && file.Read(start) == start.Length && ResourcePack.StartsLikePack(start);
        file.Position = 0;
        if (stored)
        {
            // The file is the pack, so the pack's length and hash are the file's.
            if (resource.Length != resource.ZipLength || resource.HashCode != resource.ZipHashCode) throw Damaged(resource, "hash mismatch");
            var hash = new System.IO.Hashing.Crc32();
            Dictionary<string, byte[]> assets;
            try
            {
                assets = ResourcePack.Read(file, hash);
            }
            catch (ResourceFormatException)
            {
                throw Damaged(resource, "compressed hash mismatch");
            }
            if (unchecked((int)hash.GetCurrentHashAsUInt32()) != resource.ZipHashCode) throw Damaged(resource, "compressed hash mismatch");
            return assets;
        }
        var zip = new byte[file.Length];
        file.ReadExactly(zip);
        if (ResourceHash.Crc32(zip) != resource.ZipHashCode) throw Damaged(resource, "compressed hash mismatch");
        var pack = ResourceCompression.DecompressExact(zip, resource.Length);
        if (pack.Length != resource.Length || ResourceHash.Crc32(pack) != resource.HashCode) throw Damaged(resource, "hash mismatch");
        return ResourcePack.Read(pack);
    }

    /// <summary>Reads of small blocks come from this buffer; an asset larger than it is read straight into its array.</summary>
    private const int ReadBufferSize = 64 * 1024;

    private static ResourceFormatException Damaged(ResourceInfo resource, string what) => new($"Resource '{resource.Name}' is damaged ({what}).");
}
