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

    /// <summary>Reads, checks and inflates an installed resource into its assets.</summary>
    public static Dictionary<string, byte[]> ReadPack(string path, ResourceInfo resource)
    {
        var zip = File.ReadAllBytes(path);
        if (zip.Length != resource.ZipLength || ResourceHash.Crc32(zip) != resource.ZipHashCode)
            throw new ResourceFormatException($"Resource '{resource.Name}' is damaged (compressed hash mismatch).");
        var pack = ResourceCompression.DecompressExact(zip, resource.Length);
        if (pack.Length != resource.Length || ResourceHash.Crc32(pack) != resource.HashCode)
            throw new ResourceFormatException($"Resource '{resource.Name}' is damaged (hash mismatch).");
        return ResourcePack.Read(pack);
    }
}
