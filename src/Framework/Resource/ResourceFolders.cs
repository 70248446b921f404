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

    /// <summary>Reads, checks and (unless it is stored) inflates an installed resource into its assets.</summary>
    public static Dictionary<string, byte[]> ReadPack(string path, ResourceInfo resource)
    {
        var file = File.ReadAllBytes(path);
        if (file.Length != resource.ZipLength || ResourceHash.Crc32(file) != resource.ZipHashCode)
            throw new ResourceFormatException($"Resource '{resource.Name}' is damaged (compressed hash mismatch).");
        if (ResourcePack.StartsLikePack(file))
        {
            // Stored: the file is the pack, so the pack's length and hash are the file's, checked above.
            if (file.Length != resource.Length || resource.ZipHashCode != resource.HashCode)
                throw new ResourceFormatException($"Resource '{resource.Name}' is damaged (hash mismatch).");
            return ResourcePack.Read(file);
        }
        var pack = ResourceCompression.DecompressExact(file, resource.Length);
        if (pack.Length != resource.Length || ResourceHash.Crc32(pack) != resource.HashCode)
            throw new ResourceFormatException($"Resource '{resource.Name}' is damaged (hash mismatch).");
        return ResourcePack.Read(pack);
    }
}
